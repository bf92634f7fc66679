using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Save section of the prop inventory. Keys are prop type numbers, so the document holds "6", not a name.</summary>
public sealed partial class PropStoreData : BaseStoreData
{
    [JsonPropertyName("PropOwnedCount")] public Dictionary<int, int> PropOwnedCount { get; set; } = new();
    /// <summary>Kept in the document; nothing reads or writes it.</summary>
    [JsonPropertyName("PropUseStateDice")] public Dictionary<int, int> PropUseStateDice { get; set; } = new();

    public override void Init()
    {
        PropOwnedCount[(int)GamePropType.eMatchShuffleProp] = 3;
        PropOwnedCount[(int)GamePropType.eMatchRecycleProp] = 3;
    }

    public override void CheckRanges(StoreRangeCheck check) => check.AtLeast(nameof(PropOwnedCount), PropOwnedCount, 0);
}
