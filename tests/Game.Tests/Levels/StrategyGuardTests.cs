using Engine.Diagnostics;
using Game.Board.Model;
using Game.Levels;
using Game.State;
using Game.Strategies;
using Game.Tests.Board;
using Game.Tests.Core;

namespace Game.Tests.Levels;

/// <summary>The home screen and the game start ask strategies through the same guard as the next-level choice.</summary>
public class StrategyGuardTests
{
    private sealed class Throwing : IQuestionInfoStrategy, ISpecificLayerLevelStrategy, INormalStrategy
    {
        private static T Fail<T>() => throw new FormatException("bad row");

        public QuestionInfo GetNextQuestionInfo(GameType gameType) => Fail<QuestionInfo>();
        public bool IsNextSuperHard() => Fail<bool>();
        public bool IsNextExtremeHard() => Fail<bool>();
        public bool IsNextShowHard() => Fail<bool>();
        public void OnGameWin(LevelPlayData playData) { }
        public void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData) { }
        public bool IsInRange() => Fail<bool>();
        public QuestionInfo GetNextQuestionInfo() => Fail<QuestionInfo>();
        public SpecificLayerLevelStrategyData GetStrategyData() => Fail<SpecificLayerLevelStrategyData>();
        public bool IsShowHard() => Fail<bool>();
        public bool IsShowSuperHard() => Fail<bool>();
        public string GetDesignQuestionDir() => Fail<string>();
        public void Init(GamePlayData playData, SpecificLayerLevelStrategyData strategyData, StrategyManager strategyManager) { }
        public int QuestionMarkType() => Fail<int>();
        public bool IsAACanMove() => Fail<bool>();
        public bool IsSuperHardStage() => Fail<bool>();
        public int GetSuperHardQuestionType() => Fail<int>();
        public string GetHardUserInfo(LevelPlayData playData) => Fail<string>();
        public (int, int) GetMinGridArea() => Fail<(int, int)>();
        public bool IsExtremeBlurCard() => Fail<bool>();
        public void Init(NormalStrategyData data, GamePlayData playData) { }
    }

    [Fact]
    public void ThrowingStrategies_HardAndSuperHardQueries_AnswerFalse_AndLogEachCall()
    {
        using var f = new BoardFixture();
        using var log = new LogCapture();
        var throwing = new Throwing();
        f.Strategies.QuestionInfoStrategy = throwing;
        f.Strategies.SpecificLayerLevelStrategy = throwing;
        f.Strategies.NormalStrategy = throwing;

        Assert.False(GameManager.Instance.IsHardLevel);
        Assert.False(f.Games.CurrentGameIsSuperHard());
        var errors = log.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message).ToList();
        Assert.Equal(4, errors.Count);
        Assert.Contains(errors, e => e.Contains("IsNextShowHard") && e.Contains("bad row"));
        Assert.Contains(errors, e => e.Contains("IsShowSuperHard"));
        Assert.Contains(errors, e => e.Contains("IsSuperHardStage"));
    }
}
