using Game.Board.Model;
using Game.Levels;
using Game.State;
using static Game.Tests.Levels.LayerStrategyFixture;

namespace Game.Tests.Levels;

public class DifficultLayerStrategyTests
{
    private readonly StoreDataControl _store = new();

    private StrategyStoreData Layers => _store.StrategyStoreData;

    // One clean win raises by one, one win with a restart or shuffle lowers by one; step tables emptied by the four parts.
    private static LayerStrategyData Row(string ext, int limit = 10) => new()
    {
        StrategyId = 15, TileLayer = "1-9", WinLayer = "1-6", WinLayerUpgradeParam = "1-0", WinLayerDowngradeParam = "1-1",
        LimitLevel = limit, ExtParams = ext,
    };

    [Fact]
    public void Class15_HardLayersComeInTurn_ReachingTheFirstTwiceLandsOnItThenOnTheNext()
    {
        var strategy = Build<DifficultLayerStrategy15>(_store, Row(";;;;5,6;0"));
        Layers.Layer2 = 4;
        var landed = new List<int>();
        Win(strategy, _store, Won(20));              // check count 0: a clean win jumps to the first hard layer
        landed.Add(Layers.Layer2);
        Win(strategy, _store, Won(21, restarts: 1)); // down to 4
        landed.Add(Layers.Layer2);
        Win(strategy, _store, Won(22));              // reaches 5 again: moves on to 6
        landed.Add(Layers.Layer2);
        Assert.Equal([5, 4, 6], landed);
        Assert.Equal(6, Layers.LayerStrategy15LastHardLayer2);
    }

    [Fact]
    public void Class15_AfterTheLastHardLayer_TheFirstComesAgain()
    {
        var strategy = Build<DifficultLayerStrategy15>(_store, Row(";;;;5,6;0"));
        Layers.Layer2 = 5;
        Layers.LayerStrategy15LastHardLayer2 = 6;
        Win(strategy, _store, Won(20, restarts: 1)); // 5 - 1 = 4: not hard, no change of turn
        Assert.Equal((4, 6), (Layers.Layer2, Layers.LayerStrategy15LastHardLayer2));
        Win(strategy, _store, Won(21));
        Assert.Equal((5, 5), (Layers.Layer2, Layers.LayerStrategy15LastHardLayer2));
    }

    [Fact]
    public void Class30_TheSecondHardLayerAfterACleanHardLevel_TheFirstOtherwise_CountedOneHardLevelLate()
    {
        var strategy = Build<DifficultLayerStrategy30>(_store, Row(";;;;5,6;0"));
        Layers.Layer2 = 4;
        var landed = new List<int>();
        Win(strategy, _store, Won(20, difficult: 1));              // jump to 5; no hard level recorded yet: 6
        landed.Add(Layers.Layer2);
        Win(strategy, _store, Won(21, restarts: 2, difficult: 1)); // 6 - 1 = 5; the previous hard level was clean: 6
        landed.Add(Layers.Layer2);
        Win(strategy, _store, Won(22, shuffles: 1));               // 6 - 1 = 5; the previous hard level needed 2: 5
        landed.Add(Layers.Layer2);
        Assert.Equal([6, 6, 5], landed);
        Assert.Equal(2, Layers.LayerStrategy15LastHardRSCount);
    }

    [Theory]
    [InlineData("0,0", 20, 0, 10, 5)]
    [InlineData("0", 20, 0, 10, 5)]      // fewer entries than the check count
    [InlineData("1,0", 20, 0, 10, 4)]    // a restart among the newest two
    [InlineData("0,0", 20, 19, 10, 4)]   // a hard level one level ago
    [InlineData("0,0", 20, 18, 10, 5)]
    [InlineData("0,0", 10, 0, 10, 4)]    // too close to the limit level
    [InlineData("0,0", 11, 0, 10, 5)]
    public void Class15_JumpToHard_NeedsACleanStreakOfTheCheckCount(string recent, int level, int lastHardLevel, int limit, int expected)
    {
        var strategy = Build<DifficultLayerStrategy15>(_store, Row(";;;;5;2", limit));
        Layers.Layer2 = 3;
        Layers.LayerStrategy15LastHardWinRateQuestionLevel = lastHardLevel;
        _store.GamePlayData.RecentRestartAndShuffleCount.AddRange(recent.Split(',').Select(int.Parse));
        _store.GamePlayData.Level = level;
        strategy.OnGameWin(Won(level));
        Assert.Equal(expected, Layers.Layer2);
    }

    [Theory]
    [InlineData(";;1:3,2:2;2:1", 1, 4, 1)]
    [InlineData(";;1:3,2:2;2:1", 2, 4, 1)]
    [InlineData(";;1:3,:9,2:2;", 2, 3, 1)]  // the list stops at the pair without a layer; 2 falls back to the row's step
    [InlineData("", 1, 3, 1)]               // no ExtParams: the tables of class 8
    [InlineData("", 4, 5, 1)]
    public void Class15_StepTables_ComeFromExtParams(string ext, int layer, int up, int down)
    {
        var upStore = new StoreDataControl();
        var raised = Build<DifficultLayerStrategy15>(upStore, Row(ext));
        upStore.StrategyStoreData.Layer2 = layer;
        Win(raised, upStore, Won(20));
        var lowered = Build<DifficultLayerStrategy15>(_store, Row(ext));
        Layers.Layer2 = layer;
        Win(lowered, _store, Won(20, restarts: 1));
        Assert.Equal((up, down), (upStore.StrategyStoreData.Layer2, Layers.Layer2));
    }

    [Fact]
    public void Class15_TheTileLayerNeverMovesByTime_AndFixedListsAlwaysWriteBack()
    {
        var adaptive = Build<DifficultLayerStrategy15>(_store, Row(""));
        Layers.Layer1 = 3;
        Win(adaptive, _store, Won(20, time: 1));
        Assert.Equal(3, Layers.Layer1);

        var listed = Build<DifficultLayerStrategy15>(_store, Row("7,8;2"));
        _store.GamePlayData.Level = 2;
        Assert.Equal((8, 2), (listed.GetTileLayer(), listed.GetWinRateLayer()));
        Assert.Equal((8, 2), (Layers.Layer1, Layers.Layer2));
    }

    [Fact]
    public void Class15_ANewNormalGameOnAHardLayer_RecordsItsLevel()
    {
        var strategy = Build<DifficultLayerStrategy15>(_store, Row(";;;;5,x,6;0"));
        _store.GamePlayData.Level = 42;
        Layers.Layer2 = 4;
        strategy.OnGameStart(Won(42), true);
        Assert.Equal(0, Layers.LayerStrategy15LastHardWinRateQuestionLevel);
        Layers.Layer2 = 6;                                   // "x" was skipped, 6 is still hard
        strategy.OnGameStart(Won(42), false);
        strategy.OnGameStart(Won(42, mode: GameMode.Dc), true);
        Assert.Equal(0, Layers.LayerStrategy15LastHardWinRateQuestionLevel);
        strategy.OnGameStart(Won(42), true);
        Assert.Equal(42, Layers.LayerStrategy15LastHardWinRateQuestionLevel);
    }

    [Theory]
    [InlineData(";;1:2,1:3;")] // a repeated layer
    [InlineData(";;1;")]       // a layer without a step
    [InlineData(";;;;5;x")]    // a check count that is no number
    [InlineData("a;")]
    public void Class15_ConfigurationErrors_StopItsConstruction(string ext) =>
        Assert.Throws<FormatException>(() => Build<DifficultLayerStrategy15>(_store, Row(ext)));
}
