/*
 * Gives an easy question after a win that took several restarts or shuffles. OnGameWin stores the
 * flag and GetNextQuestionInfo reads it.
 */
using Game.Board.Model;
using Game.Levels;

namespace Game.Strategies.Questions;

/// <summary>The default strategy; after a hard-won level the next ordinary level is an easy one from a test folder.</summary>
public class QuestionStrategy21 : QuestionInfoStrategy
{
    public const string TestQuestionStrategy = "StrategyGame8";
    public const int TestQuestionStrategyLayer1 = 1;
    public const int TestQuestionStrategyLayer2 = 1;
    public const int TestFailCount = 2;
    public const int TestMinLevel = 10;

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        // Hard levels keep the base question. The flag survives them until their win rewrites it.
        if (!_strategyStoreData.LevelStrategyIsNextSuperEasy || IsNextShowHard()) return base.GetNextQuestionInfo(gameType);
        return new QuestionInfo
        {
            QuestionDir = TestQuestionStrategy,
            Layer1 = TestQuestionStrategyLayer1,
            Layer2 = TestQuestionStrategyLayer2,
            IsDynamic = false,
            IsHard = false,
        };
    }

    public override void OnGameWin(LevelPlayData playData)
    {
        if (playData.GameMode != GameMode.Normal || playData.Level < TestMinLevel) return;
        // One restart plus one shuffle reaches the limit of 2 and sets the flag; a smoother win
        // clears it.
        _strategyStoreData.LevelStrategyIsNextSuperEasy = playData.RestartCount + playData.AllShuffleCount >= TestFailCount;
    }
}
