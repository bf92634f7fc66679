using Game.Board.Model;

namespace Game.Strategies.Questions;

/// <summary>The default strategy; super-hard after four perfect normal wins above level 10.</summary>
public class QuestionStrategy20 : QuestionInfoStrategy
{
    public const int NormalStreakWinCountToNextSuperHard = 4;
    public const int SuperHardStreakMinLevel = 10;

    public override bool IsNextSuperHard() => _strategyStoreData.LevelStrategyNormalPerfectWinStreak >= NormalStreakWinCountToNextSuperHard;

    public override void OnGameWin(LevelPlayData playData)
    {
        if (playData.GameMode != GameMode.Normal || playData.Level <= SuperHardStreakMinLevel) return;
        // This member counts the shuffles of the winning attempt only.
        if (playData.Difficult == 2 || playData.RestartCount > 0 || playData.ShuffleCount > 0)
            _strategyStoreData.LevelStrategyNormalPerfectWinStreak = 0;
        else _strategyStoreData.LevelStrategyNormalPerfectWinStreak++;
    }
}
