/*
 * Installs strategies whose queries throw FormatException and checks that the callers still get a
 * usable answer and leave an error in the log. The first test puts one throwing object into three
 * slots of the fixture's strategies, then asks the hard and super-hard questions. The second
 * replaces the card-back and block-material strategies, runs the card features over a small board,
 * and creates a normal game from a throwing mode strategy. Both tests open a LogCapture before the
 * calls under test, because the assertions read the captured error lines afterwards.
 */
using Engine.Diagnostics;
using Game.Board.Games;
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
    /// <summary>
    /// One object implements three strategy interfaces, so the same instance can fill three slots
    /// of the fixture. Every member that returns a value throws; OnGameWin and the Init overloads
    /// stay empty, so handing the object over or initialising it adds no error of its own to the
    /// count the test makes.
    /// </summary>
    private sealed class Throwing : IQuestionInfoStrategy, ISpecificLayerLevelStrategy, INormalStrategy
    {
        /// <summary>
        /// Being generic, this one throw expression serves members of any return type, from bool to
        /// a tuple. The text "bad row" is what the test later looks for in the log, which proves
        /// that the exception's message is kept and not just the name of the failed call.
        /// </summary>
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
        // The exact count matters as much as the names below: two questions give four failed
        // strategy calls, each logged by itself. A guard that stopped at the first failure, or
        // logged one call twice, would change the number even though both answers stayed false.
        Assert.Equal(4, errors.Count);
        Assert.Contains(errors, e => e.Contains("IsNextShowHard") && e.Contains("bad row"));
        Assert.Contains(errors, e => e.Contains("IsShowSuperHard"));
        Assert.Contains(errors, e => e.Contains("IsSuperHardStage"));
    }

    private sealed class ThrowingBack : NormalBackStrategy
    {
        public override void TryRandomNormalBackCard(LevelPlayData playData) => throw new FormatException("bad back row");
    }

    private sealed class ThrowingMaterial : BaseBlockMaterialStrategy
    {
        public override void CreateBlockMaterialID(LevelPlayData levelData) => throw new FormatException("bad material row");
    }

    /// <summary>
    /// Unlike the other two throwing strategies, this one is passed straight to CreateNormal and
    /// not set on the fixture. Both mode questions throw, so neither can steer the new game away
    /// from the normal mode.
    /// </summary>
    private sealed class ThrowingMode : NormalModeStrategy
    {
        public override bool IsJourney() => throw new FormatException("bad mode row");
        public override bool IsPairMode() => throw new FormatException("bad mode row");
    }

    [Fact]
    public void ThrowingStrategies_AtAGameStart_AreLoggedAndSkipped_TheGameStartsAsANormalGame()
    {
        using var f = new BoardFixture();
        using var log = new LogCapture();
        f.Strategies.RewardLayerStrategy = new FakeReward();
        f.Strategies.NormalBackStrategy = new ThrowingBack();
        f.Strategies.BlockMaterialStrategy = new ThrowingMaterial();
        var game = BoardFixture.Layout("000,2,4,6;100,2,4,6:AABBCCDD");

        f.Games.AddCardFeatures(game);
        var start = NewGameData.CreateNormal(new ThrowingMode(), GameFromPage.Home);

        Assert.Equal((GameMode.Normal, GameType.Normal), (start.GameMode, start.GameType));
        var errors = log.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message).ToList();
        // These checks look for a matching line and do not count, so further errors from the same
        // start are allowed. Back and material are both expected, which shows that the failure of
        // one does not keep the other from being asked.
        Assert.Contains(errors, e => e.Contains("TryRandomNormalBackCard") && e.Contains("bad back row"));
        Assert.Contains(errors, e => e.Contains("CreateBlockMaterialID") && e.Contains("bad material row"));
        Assert.Contains(errors, e => e.Contains("IsJourney"));
    }
}
