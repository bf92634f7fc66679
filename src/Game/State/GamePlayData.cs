namespace Game.State;

/// <summary>Save section of play statistics.</summary>
public sealed class GamePlayData
{
    public int Level { get; set; } = 1;
    public int Index { get; set; }
    public long NormalModeTotalTime { get; set; }
    public List<int> RecentNormalModeRestartCounts { get; set; } = new();
    public List<int> RecentRestartAndShuffleCount { get; set; } = new();
    public List<int> RecentNormalModeRestartShuffleReviveCount { get; set; } = new();
    public int NormalModeDiff1WinCount { get; set; }
    public int GameStartCount { get; set; }
    public int TravelModeWinCount { get; set; }
    public int NormalModeWinCount { get; set; }
    public int DailyChallengeModeWinCount { get; set; }
    public int NormalModelMaxScore { get; set; }
    public long NormalModelTotalScore { get; set; }
    public List<int> RecentAllComboStates { get; set; } = new();
    public List<int> RecentNormalModeGameTimes { get; set; } = new();
    public List<int> RecentNormalModeGameSteps { get; set; } = new();
    public List<float> RecentNormalModeClickLockRate { get; set; } = new();
    public int AllComboGameCount { get; set; }
    public int NormalModeNoRestartWinCount { get; set; }
    public List<float> RecentNormalGameMaxComboPercent { get; set; } = new();
    public List<int> RecentNormalModeLess100GameTimes { get; set; } = new();
    public List<int> RecentNormalModeLess100GameSteps { get; set; } = new();
    public List<int> RecentNormalModeLess100GameClickLockCount { get; set; } = new();
    public List<int> RecentNormalModePerfectGames { get; set; } = new();
    public int LastNormalModeRestartAndShuffleCount { get; set; }
    public int FirstDayLevel { get; set; }
    public int MaxComboValue { get; set; }
    public List<GuideType> CompletedGuideTypes { get; set; } = new();

    public bool IsCompleteGuide(GuideType guideType) => CompletedGuideTypes.Contains(guideType);

    public void AddCompleteGuide(GuideType guideType)
    {
        if (!CompletedGuideTypes.Contains(guideType)) CompletedGuideTypes.Add(guideType);
    }
}
