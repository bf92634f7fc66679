/*
 * Tests the strategies that turn tiles face down, through their factory and the play data they
 * share with the store. Make writes a one-row table and then creates the strategy, Level builds a
 * board, and FaceDown runs the strategy on that board and counts the turned tiles. The table has
 * to be written before the factory is called, since the row comes from it. Wins reported through
 * OnGameWin move a step kept in the store's GamePlayData, and later FaceDown results depend on
 * that step.
 */
using Engine.Diagnostics;
using Game.Board.Model;
using Game.State;
using Game.Strategies;
using Game.Tests.Board;

namespace Game.Tests.Strategies;

/// <summary>Which levels get face-down tiles, how many, and the difficulty step of strategy 4.</summary>
public class NormalBackStrategyTests : IDisposable
{
    /// <summary>
    /// Twelve tiles in six pairs, as the letters A to F occur twice each, so FaceDown can give at
    /// most 12 here.
    /// </summary>
    private const string Board = "000,2,4,6,8,A,C,E,G,I,K,M:ABCDEFFEDCBA";
    private readonly StrategyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The row id is fixed at 6 for both the table and the factory, so fields carries just the
    /// remaining JSON properties.
    /// </summary>
    private INormalBackStrategy Make(string fields)
    {
        _f.GroupTable("NormalBackStrategy", "{\"6\":{\"ID\":6," + fields + "}}");
        return NormalBackStrategyFactory.Create(6, _f.Store.GamePlayData);
    }

    /// <summary>
    /// Builds new data on each call, so tiles turned earlier cannot add to a later count. The
    /// defaults describe a first attempt at a plain level, and a test changes the one value it is
    /// about.
    /// </summary>
    private static LevelPlayData Level(int level, int difficult = 0, bool resumed = false, int restarts = 0)
    {
        var data = BoardFixture.Layout(Board);
        data.Level = level;
        data.Difficult = difficult;
        data.IsContinue = resumed;
        data.RestartCount = restarts;
        return data;
    }

    /// <summary>Tiles turned face down; the count drawn is of pairs.</summary>
    private static int FaceDown(INormalBackStrategy s, LevelPlayData data)
    {
        s.TryRandomNormalBackCard(data);
        return data.BlockDataList!.Count(t => t.TaskType == LevelTaskType.MatchBackBlock);
    }

    // Strategy 4 with every tile option off reaches the single-layer test board.
    private const string Open = "\"StrategyId\":4,\"Params\":\"0\",\"DynamicLayer\":\"2,2;2,2\",\"Random\":1.0";

    [Fact]
    public void DueLevels_EveryCheckLevelFromStartLevel_HardOnesOnlyWithIsAddHard()
    {
        // Level 10 lies before the start and 25 falls between two steps of ten, so both give 0.
        // The due levels 20, 30 and 40 draw two pairs from "2,2", which is 4 tiles.
        var s = Make(Open + ",\"StartLevel\":20,\"CheckLevel\":10");
        Assert.Equal([0, 4, 0, 4, 4], new[] { 10, 20, 25, 30, 40 }.Select(l => FaceDown(s, Level(l))));
        Assert.Equal(0, FaceDown(s, Level(30, difficult: 1)));
        var hard = Make(Open + ",\"StartLevel\":20,\"CheckLevel\":10,\"IsAddHard\":true");
        Assert.Equal(4, FaceDown(hard, Level(30, difficult: 2)));
    }

    [Fact]
    public void ResumedRestartedOrOtherGames_NeverGetNewFaceDownTiles()
    {
        // Start and step of 1 make level 5 due, so the flag, restart count or game type changed
        // below is what stops the tiles.
        var s = Make(Open + ",\"StartLevel\":1,\"CheckLevel\":1");
        Assert.Equal(0, FaceDown(s, Level(5, resumed: true)));
        Assert.Equal(0, FaceDown(s, Level(5, restarts: 1)));
        var journey = Level(5);
        journey.GameType = GameType.Journey;
        Assert.Equal(0, FaceDown(s, journey));
    }

    [Fact]
    public void RandomHalf_TurnsTilesOnAboutHalfOfTheDueLevels_DefaultZeroNever()
    {
        var s = Make("\"StrategyId\":4,\"Params\":\"0\",\"DynamicLayer\":\"2,2;2,2\",\"Random\":0.5,\"StartLevel\":1,\"CheckLevel\":1");
        // With chance 0.5 about 200 hits are expected in 400 draws. The standard deviation is 10,
        // so the range allows five of them either way and a chance failure is very rare.
        var hits = Enumerable.Range(0, 400).Count(_ => FaceDown(s, Level(3)) > 0);
        Assert.InRange(hits, 150, 250);
        var never = Make("\"StrategyId\":4,\"Params\":\"0\",\"DynamicLayer\":\"2,2;2,2\",\"StartLevel\":1,\"CheckLevel\":1");
        Assert.Equal(0, Enumerable.Range(0, 50).Sum(_ => FaceDown(never, Level(3))));
    }

    [Fact]
    public void Strategy4_CleanWinsRaiseTheStepToItsTop_ARestartOrShuffleLowersIt()
    {
        // Three DynamicLayer entries give steps 0 to 2, drawing 2, 4 or 6 pairs. The third and
        // fourth wins therefore stay at 2, where 6 pairs turn the whole board of 12.
        var s = Make("\"StrategyId\":4,\"Params\":\"0\",\"DynamicLayer\":\"2,2;4,4;6,6\",\"Random\":1.0,\"StartLevel\":1,\"CheckLevel\":1");
        var play = _f.Store.GamePlayData;
        var steps = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            s.OnGameWin(Level(5));
            steps.Add(play.NormalBackCardDifficult);
        }
        Assert.Equal([1, 2, 2, 2], steps);
        Assert.Equal(12, FaceDown(s, Level(5)));
        // From step 2, three wins that each had a shuffle or a restart end at 0, not at -1, and
        // the draw is back to 2 pairs, or 4 tiles.
        var shuffled = Level(5);
        shuffled.AllShuffleCount = 1;
        s.OnGameWin(shuffled);
        s.OnGameWin(Level(5, restarts: 2));
        s.OnGameWin(Level(5, restarts: 1));
        Assert.Equal(0, play.NormalBackCardDifficult);
        Assert.Equal(4, FaceDown(s, Level(5)));
    }

    [Fact]
    public void Strategy4_WithoutDynamicLayer_KeepsTheRowsCount_Logged_AndWinsDoNothing()
    {
        // With no DynamicLayer the count comes from MinNum and MaxNum. Both are 4, so 4 pairs or 8
        // tiles are certain. The error is logged while Make runs.
        var s = Make("\"StrategyId\":4,\"Params\":\"0\",\"MinNum\":4,\"MaxNum\":4,\"Random\":1.0,\"StartLevel\":1,\"CheckLevel\":1");
        Assert.True(_f.Logged(LogType.Error, "NormalBackStrategyData: 6 缺少DynamicLayer的配置"));
        Assert.Equal(8, FaceDown(s, Level(5)));
        s.OnGameWin(Level(5));
        Assert.Equal(0, _f.Store.GamePlayData.NormalBackCardDifficult);
    }

    [Theory]
    [InlineData("1;0", "True,False,False,False,False,False")]
    [InlineData("1", "True,True,True,True,True,True")]
    [InlineData("0;1;0;1", "False,True,False,True,True,True")]
    public void Strategy2Options_AMissingFlagRepeatsTheLastOneGiven(string param, string expected)
    {
        // Init is called directly, without table or factory, so the parsed flags can be read back.
        // With "0;1;0;1" the last 1 also fills the fifth and sixth flags.
        var s = new Options();
        s.Init(new NormalBackStrategyData { StrategyId = 4, Params = param, DynamicLayer = "1,1;2,2" }, _f.Store.GamePlayData);
        Assert.Equal(expected, string.Join(",", s.Flags));
    }

    /// <summary>
    /// An empty Params, a layer count that is no number, and layer 1 weighted twice. The exception
    /// must leave Make itself, and its type is left open.
    /// </summary>
    [Theory]
    [InlineData("\"StrategyId\":4,\"Params\":\"\"")]
    [InlineData("\"StrategyId\":4,\"Params\":\"1\",\"DynamicLayer\":\"1,x;2,2\"")]
    [InlineData("\"StrategyId\":100,\"Params\":\"1_2,1_3\"")]
    public void MalformedRows_FailTheFactory(string fields)
    {
        Assert.ThrowsAny<Exception>(() => Make(fields));
    }

    [Fact]
    public void UnknownStrategyId_IsTheBaseStrategy_WithAWarning_AndTheDefaultRowNeverTurnsTiles()
    {
        Assert.IsType<NormalBackStrategy>(Make("\"StrategyId\":2,\"CheckLevel\":1"));
        Assert.True(_f.Logged(LogType.Warning, "NormalBackStrategyFactory.Create, StrategyId= 2 not implemented"));
        // The table holds row 6 alone, so id 50 gets the default row.
        var fallback = NormalBackStrategyFactory.Create(50, _f.Store.GamePlayData);
        Assert.Equal((0, false), (FaceDown(fallback, Level(10)), fallback.IsTileNeedPreTurn()));
        Assert.Equal(0, fallback.DifficultToastType);
    }

    [Fact]
    public void Strategy100_SpreadsTilesByLayerWeight()
    {
        // Params pairs a layer with its weight, so "1_5,2_0" becomes weight 5 for layer 1 and 0
        // for layer 2.
        var s = Make("\"StrategyId\":100,\"Params\":\"1_5,2_0\",\"MinNum\":2,\"MaxNum\":2,\"Random\":1.0,\"StartLevel\":1,\"CheckLevel\":1,\"IsPreTurn\":true");
        var weights = Assert.IsType<BackCardStrategy100>(s).layerCountWeightDict;
        Assert.Equal(new Dictionary<int, int> { [1] = 5, [2] = 0 }, weights);
        Assert.True(s.IsTileNeedPreTurn());
        Assert.True(FaceDown(s, Level(4)) > 0);
    }

    private sealed class Options : BackCardStrategy4
    {
        /// <summary>
        /// The order of this array fixes the order of the values in the expected strings, so both
        /// must change together.
        /// </summary>
        public bool[] Flags => [_isExceptLayer0, _isExceptLayerMax, _isMirrorFill, _isSortByZ, _isSortByClamped, _isSortByPressure];
    }
}
