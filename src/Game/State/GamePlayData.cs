/*
 * Keeps play statistics that are saved as JSON under short keys, so it is the key and not the
 * property name that ties a value to an existing save. Init sets up a fresh section, and
 * CheckRanges passes values through a range check that holds their lower limits. The two Transform
 * methods fill the per-mode totals from a single older figure, and AllModeGameTime and
 * AllModeWinCount add those totals up again on each read. Guide completion is a small list used as
 * a set through IsCompleteGuide and AddCompleteGuide.
 */
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Save section of play statistics, written by the game bookkeeping and read by tags, strategies and windows.</summary>
public sealed partial class GamePlayData : BaseStoreData
{
    /// <summary>Current normal level number, 1 = first (set by <see cref="Init"/>).</summary>
    [JsonPropertyName("Level")] public int Level { get; set; }
    /// <summary>
    /// Unlike Level, this may be 0, which is both its default and the lowest value CheckRanges asks
    /// for.
    /// </summary>
    [JsonPropertyName("Index")] public int Index { get; set; }
    /// <summary>
    /// The three mode totals are whole seconds, the unit in which TransformAllModeGameTime fills
    /// them. AllModeGameTime is their sum, so a further mode needs its own total and a place in
    /// that sum.
    /// </summary>
    [JsonPropertyName("NMTT")] public long NormalModeTotalTime { get; set; }
    [JsonPropertyName("TMTT")] public long TravelModeTotalTime { get; set; }
    [JsonPropertyName("DCMTT")] public long DailyChallengeModeTotalTime { get; set; }
    /// <summary>
    /// The lists start empty rather than null, so a save without the key still gives a list that
    /// can be read and added to.
    /// </summary>
    [JsonPropertyName("RNRCounts")] public List<int> RecentNormalModeRestartCounts { get; set; } = new();
    [JsonPropertyName("RNSCounts")] public List<int> RecentRestartAndShuffleCount { get; set; } = new();
    [JsonPropertyName("RNSRCounts")] public List<int> RecentNormalModeRestartShuffleReviveCount { get; set; } = new();
    [JsonPropertyName("NMD1WC")] public int NormalModeDiff1WinCount { get; set; }
    [JsonPropertyName("GSC")] public int GameStartCount { get; set; }
    [JsonPropertyName("TMWC")] public int TravelModeWinCount { get; set; }
    [JsonPropertyName("NMWC")] public int NormalModeWinCount { get; set; }
    [JsonPropertyName("DCMWC")] public int DailyChallengeModeWinCount { get; set; }
    [JsonPropertyName("NMMS")] public int NormalModelMaxScore { get; set; }
    /// <summary>
    /// A long, unlike NormalModelMaxScore, so the sum can grow past the int range.
    /// </summary>
    [JsonPropertyName("NMTS")] public long NormalModelTotalScore { get; set; }
    [JsonPropertyName("RACS")] public List<int> RecentAllComboStates { get; set; } = new();
    [JsonPropertyName("RNMGTS")] public List<int> RecentNormalModeGameTimes { get; set; } = new();
    [JsonPropertyName("RNMGSS")] public List<int> RecentNormalModeGameSteps { get; set; } = new();
    /// <summary>
    /// Holds fractions, so CheckRanges gives it a float limit of 0f where the int lists get 0.
    /// </summary>
    [JsonPropertyName("RNMCLR")] public List<float> RecentNormalModeClickLockRate { get; set; } = new();
    [JsonPropertyName("AMCC")] public int MaxComboValue { get; set; }
    [JsonPropertyName("FCGC")] public int AllComboGameCount { get; set; }
    [JsonPropertyName("NMNRWC")] public int NormalModeNoRestartWinCount { get; set; }
    [JsonPropertyName("RNGMCP")] public List<float> RecentNormalGameMaxComboPercent { get; set; } = new();
    [JsonPropertyName("RNML100GTS")] public List<int> RecentNormalModeLess100GameTimes { get; set; } = new();
    [JsonPropertyName("RNML100GSS")] public List<int> RecentNormalModeLess100GameSteps { get; set; } = new();
    [JsonPropertyName("RNML100GCLS")] public List<int> RecentNormalModeLess100GameClickLockCount { get; set; } = new();
    [JsonPropertyName("RNMPGS")] public List<int> RecentNormalModePerfectGames { get; set; } = new();
    [JsonPropertyName("LNMRSC")] public int LastNormalModeRestartAndShuffleCount { get; set; }
    /// <summary>
    /// Used as a set: AddCompleteGuide adds a guide only when it is absent, and the order carries
    /// no meaning for IsCompleteGuide.
    /// </summary>
    [JsonPropertyName("CGTS")] public List<GuideType> CompletedGuideTypes { get; set; } = new();
    /// <summary>The ranking state JSON, refreshed from the ranking before every save.</summary>
    [JsonPropertyName("GCRPD")] public string? GoldCollectRankingPlayData { get; set; }
    [JsonPropertyName("FirstDayLevel")] public int FirstDayLevel { get; set; }
    [JsonPropertyName("NBML")] public int NextBlockMaterialLevel { get; set; }
    [JsonPropertyName("NBBL")] public int NextBlockBackLevel { get; set; }
    [JsonPropertyName("NBBPL")] public int NextBlockBackPatternLevel { get; set; }
    [JsonPropertyName("NBCD")] public int NormalBackCardDifficult { get; set; }

    /// <summary>
    /// Computed on each read and kept out of the JSON, so it cannot drift from the three stored
    /// totals.
    /// </summary>
    [JsonIgnore] public long AllModeGameTime => NormalModeTotalTime + TravelModeTotalTime + DailyChallengeModeTotalTime;

    /// <summary>
    /// Also derived and not saved; after TransformAllModeWinCount it equals the total that was
    /// passed in.
    /// </summary>
    [JsonIgnore] public int AllModeWinCount => TravelModeWinCount + NormalModeWinCount + DailyChallengeModeWinCount;

    /// <summary>
    /// A new instance has Level 0 until this runs, which is below the minimum of 1 that CheckRanges
    /// asks for. The other members keep their initial zeros, empty lists or null.
    /// </summary>
    public override void Init() => Level = 1;

    /// <summary>
    /// Each value goes to the checker with its name and lower limit. A new counter that must not be
    /// negative needs its own line here, as nothing finds the properties automatically.
    /// </summary>
    public override void CheckRanges(StoreRangeCheck check)
    {
        // Level is the only value with a limit of 1, because normal levels count from 1; the rest
        // may be 0. The result is assigned back, so whatever the checker returns becomes the
        // stored value.
        Level = check.AtLeast(nameof(Level), Level, 1);
        Index = check.AtLeast(nameof(Index), Index, 0);
        // The time and score totals use 0L so that the limit has the same type as the long
        // property.
        NormalModeTotalTime = check.AtLeast(nameof(NormalModeTotalTime), NormalModeTotalTime, 0L);
        TravelModeTotalTime = check.AtLeast(nameof(TravelModeTotalTime), TravelModeTotalTime, 0L);
        DailyChallengeModeTotalTime = check.AtLeast(nameof(DailyChallengeModeTotalTime), DailyChallengeModeTotalTime, 0L);
        NormalModeDiff1WinCount = check.AtLeast(nameof(NormalModeDiff1WinCount), NormalModeDiff1WinCount, 0);
        GameStartCount = check.AtLeast(nameof(GameStartCount), GameStartCount, 0);
        TravelModeWinCount = check.AtLeast(nameof(TravelModeWinCount), TravelModeWinCount, 0);
        NormalModeWinCount = check.AtLeast(nameof(NormalModeWinCount), NormalModeWinCount, 0);
        DailyChallengeModeWinCount = check.AtLeast(nameof(DailyChallengeModeWinCount), DailyChallengeModeWinCount, 0);
        NormalModelMaxScore = check.AtLeast(nameof(NormalModelMaxScore), NormalModelMaxScore, 0);
        NormalModelTotalScore = check.AtLeast(nameof(NormalModelTotalScore), NormalModelTotalScore, 0L);
        MaxComboValue = check.AtLeast(nameof(MaxComboValue), MaxComboValue, 0);
        AllComboGameCount = check.AtLeast(nameof(AllComboGameCount), AllComboGameCount, 0);
        NormalModeNoRestartWinCount = check.AtLeast(nameof(NormalModeNoRestartWinCount), NormalModeNoRestartWinCount, 0);
        LastNormalModeRestartAndShuffleCount = check.AtLeast(nameof(LastNormalModeRestartAndShuffleCount), LastNormalModeRestartAndShuffleCount, 0);
        FirstDayLevel = check.AtLeast(nameof(FirstDayLevel), FirstDayLevel, 0);
        NextBlockMaterialLevel = check.AtLeast(nameof(NextBlockMaterialLevel), NextBlockMaterialLevel, 0);
        NextBlockBackLevel = check.AtLeast(nameof(NextBlockBackLevel), NextBlockBackLevel, 0);
        NextBlockBackPatternLevel = check.AtLeast(nameof(NextBlockBackPatternLevel), NextBlockBackPatternLevel, 0);
        // For lists the limit applies to the elements. The call's result is not assigned, so the
        // property goes on holding the same list object.
        check.AtLeast(nameof(RecentNormalModeRestartCounts), RecentNormalModeRestartCounts, 0);
        check.AtLeast(nameof(RecentRestartAndShuffleCount), RecentRestartAndShuffleCount, 0);
        check.AtLeast(nameof(RecentNormalModeRestartShuffleReviveCount), RecentNormalModeRestartShuffleReviveCount, 0);
        check.AtLeast(nameof(RecentNormalModeGameTimes), RecentNormalModeGameTimes, 0);
        check.AtLeast(nameof(RecentNormalModeGameSteps), RecentNormalModeGameSteps, 0);
        check.AtLeast(nameof(RecentNormalModeLess100GameTimes), RecentNormalModeLess100GameTimes, 0);
        check.AtLeast(nameof(RecentNormalModeLess100GameSteps), RecentNormalModeLess100GameSteps, 0);
        check.AtLeast(nameof(RecentNormalModeLess100GameClickLockCount), RecentNormalModeLess100GameClickLockCount, 0);
        check.AtLeast(nameof(RecentNormalModeClickLockRate), RecentNormalModeClickLockRate, 0f);
    }

    public bool IsCompleteGuide(GuideType guideType) => CompletedGuideTypes.Contains(guideType);

    public void AddCompleteGuide(GuideType guideType)
    {
        // The test keeps repeated completions from growing the saved list; a second call with the
        // same guide changes nothing.
        if (!CompletedGuideTypes.Contains(guideType)) CompletedGuideTypes.Add(guideType);
    }

    /// <summary>Splits an old all-mode total (seconds) over the modes: 85% normal, 14% travel, the rest daily.</summary>
    public void TransformAllModeGameTime(float total)
    {
        // The casts drop fractions, so the daily share is taken as the remainder to keep the sum
        // whole. A total of 99 gives 84 normal (84.15), 13 travel (13.86) and 2 daily. The values
        // are overwritten, not added to, so time counted before this call is lost.
        NormalModeTotalTime = (long)(total * 0.85f);
        TravelModeTotalTime = (long)(total * 0.14f);
        // The remainder starts from the total with its fraction cut off, and Math.Max stops the
        // daily share at 0.
        DailyChallengeModeTotalTime = Math.Max(0L, (long)total - NormalModeTotalTime - TravelModeTotalTime);
    }

    /// <summary>Splits an old all-mode win count: 14% travel, 85% normal, the rest daily.</summary>
    public void TransformAllModeWinCount(int total)
    {
        // Both shares are cut to whole wins and the daily count takes what is left, so no win is
        // lost. A total of 10 gives 1 travel (1.4), 8 normal (8.5) and 1 daily; a total of 1 goes
        // wholly to daily. Earlier counts are overwritten.
        TravelModeWinCount = (int)(total * 0.14f);
        NormalModeWinCount = (int)(total * 0.85f);
        DailyChallengeModeWinCount = total - NormalModeWinCount - TravelModeWinCount;
    }
}
