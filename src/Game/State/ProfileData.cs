/*
 * Stores the profile identity and setting switches under fixed JSON names; Init puts a new section
 * into its starting state.
 */
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Save section of the player's settings and profile.</summary>
public sealed partial class ProfileData : BaseStoreData
{
    /// <summary>
    /// The JSON names tie saved documents to these properties: changing one leaves the old value
    /// unread.
    /// </summary>
    [JsonPropertyName("PlayerGUID")] public string? PlayerGUID { get; set; }
    [JsonPropertyName("PlayerName")] public string? PlayerName { get; set; }
    [JsonPropertyName("AvatarFrameID")] public int AvatarFrameID { get; set; }
    [JsonPropertyName("AvatarID")] public int AvatarID { get; set; }
    [JsonPropertyName("IsRate")] public bool IsRate { get; set; }
    [JsonPropertyName("IsAuthorization")] public bool IsAuthorization { get; set; }
    [JsonPropertyName("IsHighlightOn")] public bool IsHighlightOn { get; set; }
    [JsonPropertyName("IsMusicOn")] public bool IsMusicOn { get; set; }
    [JsonPropertyName("IsSoundOn")] public bool IsSoundOn { get; set; }
    [JsonPropertyName("IsVibrateOn")] public bool IsVibrateOn { get; set; }
    [JsonPropertyName("IsAutoCompleteOn")] public bool IsAutoCompleteOn { get; set; }
    [JsonPropertyName("IsAutoMatchOn")] public bool IsAutoMatchOn { get; set; }
    [JsonPropertyName("IsAutoScaleOn")] public bool IsAutoScaleOn { get; set; }

    public override void Init()
    {
        // Both ids start at -1 rather than the integer default 0. Switches not set here, such as
        // vibration, highlight and automatic scaling, stay off in a new section.
        AvatarFrameID = -1;
        AvatarID = -1;
        IsMusicOn = true;
        IsSoundOn = true;
        IsAutoCompleteOn = true;
        IsAutoMatchOn = true;
    }
}
