/*
 * Holds the saved tag dictionaries and a level number; the other part of the class gives access to
 * TagDict by tag name.
 */
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Save section of the user tags.</summary>
public sealed partial class UserTagStoreData : BaseStoreData
{
    [JsonPropertyName("TVD")] public Dictionary<string, string> TagDict { get; set; } = new();
    [JsonPropertyName("STVD")] public Dictionary<string, string> SDKTagDict { get; set; } = new();
    [JsonPropertyName("STOV")] public Dictionary<string, string> SDKTagOtherValue { get; set; } = new();
    [JsonPropertyName("PassNewLevel")] public int PassNewLevel { get; set; }

    /// <summary>
    /// Empties the dictionaries in place, so code already holding one of them sees it emptied too.
    /// </summary>
    public override void Init()
    {
        TagDict.Clear();
        SDKTagDict.Clear();
    }

    public override void CheckRanges(StoreRangeCheck check) => PassNewLevel = check.AtLeast(nameof(PassNewLevel), PassNewLevel, 0);
}
