/*
 * Holds the level strategies' counters, streaks, times and indexes as plain values of one save
 * section; its only logic is the clamping of ranges. The serializer finds each property by its
 * JsonPropertyName, so the key, not the C# name, is the contract with existing saves: under a
 * changed key the old value is skipped and the member keeps its initial value. CheckRanges passes
 * the counts and times through a StoreRangeCheck and stores what comes back, while the check
 * collects the changes for its report.
 */
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Save section of the level strategies' state: layers, bank indices, question and appearance schedules.</summary>
public sealed partial class StrategyStoreData : BaseStoreData
{
    /// <summary>
    /// A key that is absent or null in the save leaves the number at 0, since StoreNulls drops
    /// nulls of plain value members before the read.
    /// </summary>
    [JsonPropertyName("Layer1")] public int Layer1 { get; set; }
    [JsonPropertyName("Layer2")] public int Layer2 { get; set; }
    [JsonPropertyName("ClampedLayer")] public int ClampedLayer { get; set; }
    [JsonPropertyName("HardRSLayer")] public int HardRSLayer { get; set; }
    [JsonPropertyName("LastDiff1Level")] public int LastDiff1Level { get; set; }
    [JsonPropertyName("LastDiff2Level")] public int LastDiff2Level { get; set; }
    /// <summary>
    /// From here many keys are abbreviations unlike the property names. The property can be renamed
    /// freely as far as the save goes; the key cannot.
    /// </summary>
    [JsonPropertyName("HPWL")] public int HardPerfectWinLayer { get; set; }
    [JsonPropertyName("HPWS")] public int HardPerfectWinStreak { get; set; }
    [JsonPropertyName("NSHPWS")] public int NotSuperHardPerfectWinStreak { get; set; }
    [JsonPropertyName("MLWC")] public int MysteryLevelWinCount { get; set; }
    [JsonPropertyName("LS109GC")] public int LevelStrategy109GameCount { get; set; }
    [JsonPropertyName("LS109L2")] public int LevelStrategy109Layer2 { get; set; }
    [JsonPropertyName("LS110PWS")] public int LevelStrategy110PerfectWinStreak { get; set; }
    [JsonPropertyName("LS110L2")] public int LevelStrategy110Layer2 { get; set; }
    [JsonPropertyName("LS111SHS")] public int LevelStrategy111Diff2State { get; set; }
    [JsonPropertyName("LS113HS")] public int LevelStrategy113Diff1State { get; set; }
    [JsonPropertyName("LS52LD1L")] public int LevelStrategy52LastDiff1Level { get; set; }
    [JsonPropertyName("LS52LD2L")] public int LevelStrategy52LastDiff2Level { get; set; }
    [JsonPropertyName("LS41LD2L")] public int LevelStrategy41Diff2Level { get; set; }
    [JsonPropertyName("LSNSE")] public bool LevelStrategyIsNextSuperEasy { get; set; }
    [JsonPropertyName("LSNPWS")] public int LevelStrategyNormalPerfectWinStreak { get; set; }
    [JsonPropertyName("LS74LSH")] public bool LevelStrategy74IsLastSuperHard { get; set; }
    /// <summary>
    /// Keys match by exact case, as the options do not ask for case-insensitive names: "NL1" in a
    /// save would be skipped as unknown.
    /// </summary>
    [JsonPropertyName("nl1")] public int NextLayer1 { get; set; }
    [JsonPropertyName("nl2")] public int NextLayer2 { get; set; }
    [JsonPropertyName("nl3")] public int NextLayer3 { get; set; }
    /// <summary>
    /// StoreJson writes a NaN or infinite value as 0, so such a number does not survive a save and
    /// load.
    /// </summary>
    [JsonPropertyName("LST")] public float Level1StepTime { get; set; }
    [JsonPropertyName("L1CLR")] public float Level1ClickLockRate { get; set; }
    [JsonPropertyName("L1GT")] public float Level1GameTime { get; set; }
    [JsonPropertyName("L1CLC")] public int Level1ClickLockCount { get; set; }
    [JsonPropertyName("L10GT")] public float Level10GameTime { get; set; }
    [JsonPropertyName("L10CLC")] public int Level10ClickLockCount { get; set; }
    [JsonPropertyName("AL10T")] public float AverageLevel10Time { get; set; }
    [JsonPropertyName("L15LHL2")] public int LayerStrategy15LastHardLayer2 { get; set; }
    [JsonPropertyName("L15LHRSC")] public int LayerStrategy15LastHardRSCount { get; set; }
    [JsonPropertyName("L15LHWRL")] public int LayerStrategy15LastHardWinRateQuestionLevel { get; set; }
    [JsonPropertyName("Q48SHL")] public int QuestionInfoStrategy48SuperHardLevel { get; set; }
    [JsonPropertyName("LMATID")] public int LastMaterialId { get; set; }
    /// <summary>Tile layers of recent new normal games, oldest first, at most 10.</summary>
    [JsonPropertyName("RNL1S")] public List<int> RecentNormalLayer1List { get; set; } = new();
    /// <summary>
    /// The reader fills the map made here instead of replacing it, and a null for the whole map
    /// leaves it empty. StoreNulls drops nulls of members, not of map entries, so an entry must
    /// hold a number.
    /// </summary>
    [JsonPropertyName("RDLI")] public Dictionary<string, int> RandomDynamicLevelIndex { get; set; } = new();
    [JsonPropertyName("RDLS")] public Dictionary<string, int> RandomDynamicLevelSeed { get; set; } = new();
    [JsonPropertyName("DynamicLevelIndex")] public Dictionary<string, int> DynamicLevelIndex { get; set; } = new();
    /// <summary>
    /// The initial -1 survives an absent or null key and stays distinct from a saved 0. CheckRanges
    /// leaves these three indexes alone; a minimum of 0 there would turn -1 into 0.
    /// </summary>
    [JsonPropertyName("LBM1ID")] public int LastBlockMaterial1Index { get; set; } = -1;
    [JsonPropertyName("LBB1ID")] public int LastBlockBack1Index { get; set; } = -1;
    [JsonPropertyName("LBBP1ID")] public int LastBlockBackPattern1Index { get; set; } = -1;

    // Win counts, streaks, click counts and times only: layers, states and indexes have meanings of their own.
    public override void CheckRanges(StoreRangeCheck check)
    {
        // The value is passed by copy, so the result must be assigned back. A saved -3 returns as
        // 0 and is noted as "HardPerfectWinStreak -3 -> 0", under the property name, while the
        // save holds it as "HPWS". Nothing is logged until Report is called on the check.
        HardPerfectWinStreak = check.AtLeast(nameof(HardPerfectWinStreak), HardPerfectWinStreak, 0);
        NotSuperHardPerfectWinStreak = check.AtLeast(nameof(NotSuperHardPerfectWinStreak), NotSuperHardPerfectWinStreak, 0);
        MysteryLevelWinCount = check.AtLeast(nameof(MysteryLevelWinCount), MysteryLevelWinCount, 0);
        LevelStrategy109GameCount = check.AtLeast(nameof(LevelStrategy109GameCount), LevelStrategy109GameCount, 0);
        LevelStrategy110PerfectWinStreak = check.AtLeast(nameof(LevelStrategy110PerfectWinStreak), LevelStrategy110PerfectWinStreak, 0);
        LevelStrategyNormalPerfectWinStreak = check.AtLeast(nameof(LevelStrategyNormalPerfectWinStreak), LevelStrategyNormalPerfectWinStreak, 0);
        // A float argument selects the overload that also replaces NaN and the infinities with the
        // minimum; a plain comparison would let positive infinity through.
        Level1StepTime = check.AtLeast(nameof(Level1StepTime), Level1StepTime, 0f);
        // Only the lower bound is checked: a rate of 1.5 stays as it is.
        Level1ClickLockRate = check.AtLeast(nameof(Level1ClickLockRate), Level1ClickLockRate, 0f);
        Level1GameTime = check.AtLeast(nameof(Level1GameTime), Level1GameTime, 0f);
        Level1ClickLockCount = check.AtLeast(nameof(Level1ClickLockCount), Level1ClickLockCount, 0);
        Level10GameTime = check.AtLeast(nameof(Level10GameTime), Level10GameTime, 0f);
        Level10ClickLockCount = check.AtLeast(nameof(Level10ClickLockCount), Level10ClickLockCount, 0);
        AverageLevel10Time = check.AtLeast(nameof(AverageLevel10Time), AverageLevel10Time, 0f);
        // This count is clamped, but the layer and question level saved beside it are not. A new
        // count or time needs its own line here, or a negative value loads unchanged.
        LayerStrategy15LastHardRSCount = check.AtLeast(nameof(LayerStrategy15LastHardRSCount), LayerStrategy15LastHardRSCount, 0);
    }
}
