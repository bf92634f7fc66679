using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Save section of the chosen themes; -1 means the player has not chosen.</summary>
public sealed partial class ThemeStoreData : BaseStoreData
{
    [JsonPropertyName("BlockId")] public int BlockId { get; set; }
    [JsonPropertyName("BackgroundId")] public int BackgroundId { get; set; }

    public override void Init()
    {
        BlockId = -1;
        BackgroundId = -1;
    }
}
