/*
 * Remembers the last opening level and the chance built up by misses, which SurpriseBoxManager
 * reads and updates; CheckRanges gives both a lower bound of 0.
 */
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Save section of the surprise box.</summary>
public sealed partial class SurpriseBoxStoreData : BaseStoreData
{
    [JsonPropertyName("LOL")] public int lastOpenLevel { get; set; }
    /// <summary>
    /// A fraction that grows by the configured probability at each miss and returns to 0 on a
    /// Random opening.
    /// </summary>
    [JsonPropertyName("CP")] public float curProbability { get; set; }

    public override void CheckRanges(StoreRangeCheck check)
    {
        lastOpenLevel = check.AtLeast(nameof(lastOpenLevel), lastOpenLevel, 0);
        curProbability = check.AtLeast(nameof(curProbability), curProbability, 0f);
    }
}
