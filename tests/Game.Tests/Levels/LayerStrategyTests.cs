/*
 * Checks how layer strategies move two saved numbers, the tile layer (Layer1) and the win-rate
 * layer (Layer2). A test builds a strategy from a row and a store, sets the stored layers, and
 * then mostly plays wins through the fixture's Win, which updates the recent restart and shuffle
 * counts before calling OnGameWin. Play time drives the tile layer, and the recent counts drive
 * the win-rate layer. The strategy and the assertions meet in the store, so layers have to be set
 * before the wins and read after them. Later tests cover the subclasses with fixed lists, step
 * tables and recorded games.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;
using Game.Tests.Core;
using static Game.Tests.Levels.LayerStrategyFixture;

namespace Game.Tests.Levels;

public class LayerStrategyTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the recent counts and layers
    /// of one case never reach the next.
    /// </summary>
    private readonly StoreDataControl _store = new();

    private StrategyStoreData Layers => _store.StrategyStoreData;

    /// <summary>
    /// The defaults put both layers in 1 to 5 and the normal play time in 120 to 180 seconds. In up
    /// and down the first number is how many newest entries are summed and the second is the bound
    /// on that sum: "3-0" raises after three entries totalling 0, "1-1" lowers after one entry of
    /// at least 1. The limit of 10 lies below the level 20 that the tests usually win.
    /// </summary>
    private static LayerStrategyData Row(string tile = "1-5", string win = "1-5", string scope = "120-180",
        string up = "3-0", string down = "1-1", int limit = 10, string ext = "", string ext2 = "") => new()
        {
            TileLayer = tile, WinLayer = win, TileLayerUpgradeScope = scope, WinLayerUpgradeParam = up,
            WinLayerDowngradeParam = down, LimitLevel = limit, ExtParams = ext, ExtParams2 = ext2,
        };

    [Theory]
    [InlineData(119.9f, 4)]
    [InlineData(120f, 4)]   // exactly TimeMin still counts as fast
    [InlineData(150f, 3)]
    [InlineData(180f, 3)]   // exactly TimeMax is not slow yet
    [InlineData(180.1f, 2)]
    public void TileLayer_MovesByPlayTime_AtTheTimeEdges(float seconds, int expected)
    {
        // The layer starts at 3, the middle of 1 to 5, so a step either way shows in the result
        // and is not hidden by a bound.
        var strategy = Build<LayerStrategy>(_store, Row());
        Layers.Layer1 = 3;
        Win(strategy, _store, Won(20, seconds));
        Assert.Equal(expected, Layers.Layer1);
    }

    /// <summary>
    /// The optional third and fourth numbers of the scope are the steps up and down. With
    /// "60-90-2-3" a win in 50 seconds gives 3 + 2 = 5, and one in 100 seconds gives 3 - 3 = 0. The
    /// tile range 0-9 leaves room for both results.
    /// </summary>
    [Theory]
    [InlineData("60-90-2-3", 50f, 5)]
    [InlineData("60-90-2-3", 100f, 0)]
    [InlineData("60-90", 50f, 4)]       // without steps: one layer
    public void TileSteps_ComeFromTheScope(string scope, float seconds, int expected)
    {
        var strategy = Build<LayerStrategy>(_store, Row(tile: "0-9", scope: scope));
        Layers.Layer1 = 3;
        Win(strategy, _store, Won(20, seconds));
        Assert.Equal(expected, Layers.Layer1);
    }

    [Fact]
    public void DefaultRow_KeepsBothLayersAtOne_WhateverThePlay()
    {
        // The plays mix fast, slow and restarted wins, including three clean ones in a row, which
        // would move layers that had room. The default row's bounds of 1 to 1 leave none.
        var strategy = Build<LayerStrategy>(_store, LayerStrategyData.CreateDefault());
        foreach (var (time, restarts) in new[] { (10f, 0), (500f, 3), (10f, 0), (10f, 0), (10f, 0), (900f, 0) })
            Win(strategy, _store, Won(20, time, restarts));
        Assert.Equal((1, 1), (strategy.GetTileLayer(), strategy.GetWinRateLayer()));
        Assert.Equal((1, 1, 1, 1), (strategy.GetMinTileLayer(), strategy.GetMaxTileLayer(), strategy.GetMinRateLayer(), strategy.GetMaxRateLayer()));
    }

    [Fact]
    public void ThreeCleanWins_RaiseTheWinRateLayer_AndAFourthRaisesItAgain()
    {
        // With one entry and then two there are too few for the sum of three, so the layer stays
        // at 1. The third win makes 0+0+0 and raises it to 2. The fourth finds three zeros again
        // and raises it to 3, so a raise does not use up the entries it counted.
        var strategy = Build<LayerStrategy>(_store, Row(up: "3-0", down: "1-1"));
        Layers.Layer2 = 1;
        var seen = new List<int>();
        for (var level = 20; level < 24; level++)
        {
            Win(strategy, _store, Won(level));
            seen.Add(Layers.Layer2);
        }
        Assert.Equal([1, 1, 2, 3], seen);
    }

    [Fact]
    public void AWinThatNeededAShuffle_LowersTheWinRateLayerAtOnce_AndBlocksTheRaise()
    {
        // After the third win the list is 0, 0, 1. The newest entry alone reaches the lower bound
        // of 1, so 4 becomes 3. The fourth win adds a 0: the newest entry no longer lowers, but
        // the newest three still total 1, which is over the raise bound of 0.
        var strategy = Build<LayerStrategy>(_store, Row(up: "3-0", down: "1-1"));
        Layers.Layer2 = 4;
        Win(strategy, _store, Won(20));
        Win(strategy, _store, Won(21));
        Win(strategy, _store, Won(22, shuffles: 1));
        Assert.Equal(3, Layers.Layer2);
        Win(strategy, _store, Won(23));
        Assert.Equal(3, Layers.Layer2);   // the shuffle is still among the newest three
    }

    [Fact]
    public void BothRules_MayFireInOneUpdate_EachAtItsOwnCount()
    {
        // Up after 2 entries totalling at most 1 (+2), down after 1 entry of at least 1 (-1).
        var strategy = Build<LayerStrategy>(_store, Row(win: "1-9", up: "2-1-2", down: "1-1-1"));
        // The first win leaves a single 0, too few entries to raise and too small to lower. The
        // second makes 0, 1: the pair totals 1 and adds 2, the newest entry is 1 and takes 1 off,
        // so 5 + 2 - 1 = 6.
        Layers.Layer2 = 5;
        Win(strategy, _store, Won(20));
        Win(strategy, _store, Won(21, restarts: 1));
        Assert.Equal(6, Layers.Layer2);
    }

    [Theory]
    [InlineData(false, GameMode.Normal)]
    [InlineData(true, GameMode.Dc)]
    public void OnlyDynamicNormalWins_MoveTheLayers(bool dynamic, GameMode mode)
    {
        // Ten seconds is fast enough to raise the tile layer, and three clean wins would raise the
        // win-rate layer under "3-0". That both stay at 3 therefore comes from the dynamic flag or
        // the mode, which is why three wins are played.
        var strategy = Build<LayerStrategy>(_store, Row());
        Layers.Layer1 = Layers.Layer2 = 3;
        Win(strategy, _store, Won(20, 10, dynamic: dynamic, mode: mode));
        Win(strategy, _store, Won(21, 10, dynamic: dynamic, mode: mode));
        Win(strategy, _store, Won(22, 10, dynamic: dynamic, mode: mode));
        Assert.Equal((3, 3), (Layers.Layer1, Layers.Layer2));
    }

    [Fact]
    public void BelowTheLimitLevel_Class7AndItsSubclassesHoldStill_WhileTheBaseMoves()
    {
        // Each strategy gets its own store, because two on one store would move the same Layer1.
        // At level 29, under the limit of 30, the base class goes from 2 to 3 while LayerStrategy7
        // stays at 2. The limit level itself already counts, so level 30 moves it.
        var baseStore = new StoreDataControl();
        var plain = Build<LayerStrategy>(baseStore, Row(limit: 30));
        var limited = Build<LayerStrategy7>(_store, Row(limit: 30));
        baseStore.StrategyStoreData.Layer1 = Layers.Layer1 = 2;
        Win(plain, baseStore, Won(29, 10));
        Win(limited, _store, Won(29, 10));
        Assert.Equal((3, 2), (baseStore.StrategyStoreData.Layer1, Layers.Layer1));
        Win(limited, _store, Won(30, 10));
        Assert.Equal(3, Layers.Layer1);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 5)]
    public void ReadingTheLayers_WritesTheClampedValueBack(int stored, int expected)
    {
        var strategy = Build<LayerStrategy>(_store, Row());
        Layers.Layer1 = Layers.Layer2 = stored;
        // The getters have to run before the stored layers are compared, since it is the read that
        // brings 0 up to 1 or 9 down to 5 in the save.
        Assert.Equal((expected, expected), (strategy.GetTileLayer(), strategy.GetWinRateLayer()));
        Assert.Equal((expected, expected), (Layers.Layer1, Layers.Layer2));
    }

    [Fact]
    public void MaxZero_AnswersZero_AndNeverMoves()
    {
        // A maximum of 0 answers 0 but, unlike an ordinary clamped read, leaves the stored 4
        // alone. The fast win would have raised the tile layer under a normal range.
        var strategy = Build<LayerStrategy>(_store, Row(tile: "0-0", win: "0-0"));
        Layers.Layer1 = Layers.Layer2 = 4;
        Win(strategy, _store, Won(20, 10));
        Assert.Equal((0, 0), (strategy.GetTileLayer(), strategy.GetWinRateLayer()));
        Assert.Equal((4, 4), (Layers.Layer1, Layers.Layer2));
    }

    [Theory]
    [InlineData(0, 5)]   // below the minimum gives the minimum
    [InlineData(5, 3)]   // anything else the maximum
    [InlineData(9, 3)]
    public void ReversedWinLayerBounds_LogTheError_AndClampBelowMinToMin_ElseToMax(int stored, int expected)
    {
        // The capture has to exist before Build, because the error is written while the strategy
        // is being built and not when the layer is read.
        using var log = new LogCapture();
        var strategy = Build<LayerStrategy>(_store, Row(win: "5-3"));
        Assert.Contains(log.Lines, l => l.Type == Engine.Diagnostics.LogType.Error && l.Message.Contains("MinWinRateLayer:5") && l.Message.Contains("MaxWinRateLayer:3"));
        Layers.Layer2 = stored;
        Assert.Equal(expected, strategy.GetWinRateLayer());
    }

    /// <summary>
    /// Row() sets LimitLevel to 10, so 10 is the first dynamic level and 9 the last that is not.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void IsDynamicGame_FromTheLimitLevelOn(int level, bool expected) =>
        Assert.Equal(expected, Build<LayerStrategy>(_store, Row()).IsDynamicGame(level));

    [Fact]
    public void LayerStrategy2_FixedLists_RepeatByLevel_AndWriteBack()
    {
        // The part before the semicolon lists tile layers and the part after it win-rate layers;
        // spaces are trimmed and empty entries dropped, leaving 4, 6, 8 and 2, 3. The entry is
        // picked by (level - 1) modulo the list's length: level 4 gives 3 % 3 = 0, so 4, and 3 % 2
        // = 1, so 3. The answers 6 and 8 pass the row's maximum of 5, so listed values are not
        // clamped to it.
        var strategy = Build<LayerStrategy2>(_store, Row(ext: " 4, 6 ,,8 ;2,3"));
        var seen = new List<(int, int)>();
        for (var level = 1; level <= 4; level++)
        {
            _store.GamePlayData.Level = level;
            seen.Add((strategy.GetTileLayer(), strategy.GetWinRateLayer()));
        }
        Assert.Equal([(4, 2), (6, 3), (8, 2), (4, 3)], seen);
        Assert.Equal((4, 3), (Layers.Layer1, Layers.Layer2));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("x")]
    public void LayerStrategy2_AnExtParams2OtherThanOne_ReadsWithoutWriting(string ext2)
    {
        // With an empty ExtParams2 the listed layer is written to the save, as the test above
        // shows. Here the answer is still 4 but the stored 1 survives, and text that is no number
        // does not fail.
        var strategy = Build<LayerStrategy2>(_store, Row(ext: "4;2", ext2: ext2));
        Layers.Layer1 = 1;
        Assert.Equal(4, strategy.GetTileLayer());
        Assert.Equal(1, Layers.Layer1);
    }

    [Fact]
    public void LayerStrategy2_OneListWithoutSemicolon_ReadsNoList_AndActsAsClass7()
    {
        // Without a semicolon the text is not taken as a tile list, so the stored 2 is answered.
        // The fast win at level 20 then raises it to 3, while the one at level 5 is under the
        // limit of 10 and changes nothing.
        var strategy = Build<LayerStrategy2>(_store, Row(ext: "4,5,6"));
        Layers.Layer1 = 2;
        Assert.Equal(2, strategy.GetTileLayer());
        Win(strategy, _store, Won(20, 10));
        Assert.Equal(3, Layers.Layer1);
        Win(strategy, _store, Won(5, 10));
        Assert.Equal(3, Layers.Layer1);
    }

    [Fact]
    public void LayerStrategy2_AListedLayer_IsNotMovedByWins_TheOtherStaysAdaptive()
    {
        // "4;" lists only tile layers. The ten-second win therefore leaves Layer1 at 2, while the
        // shuffle still lowers the unlisted win-rate layer from 4 to 3.
        var strategy = Build<LayerStrategy2>(_store, Row(ext: "4;"));
        Layers.Layer1 = 2;
        Layers.Layer2 = 4;
        Win(strategy, _store, Won(20, 10, shuffles: 1));
        Assert.Equal((2, 3), (Layers.Layer1, Layers.Layer2));
    }

    [Theory]
    [InlineData(1, 3)]   // table step 2
    [InlineData(4, 5)]   // table step 1
    [InlineData(7, 8)]   // past the table: the row's step
    public void LayerStrategy8_UpgradeStep_ComesFromTheTableOfTheCurrentLayer(int layer, int expected)
    {
        // "1-0" lets a single clean win raise the layer, so the result shows one step: 1 + 2 = 3,
        // 4 + 1 = 5. Up has no third number, so the row's own step is 1 and 7 becomes 8.
        var strategy = Build<LayerStrategy8>(_store, Row(win: "0-8", up: "1-0", down: "1-1"));
        Layers.Layer2 = layer;
        Win(strategy, _store, Won(20));
        Assert.Equal(expected, Layers.Layer2);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 2)]   // step 4
    [InlineData(8, 7)]   // past the table: the row's step
    public void LayerStrategy8_DowngradeStep_ComesFromTheTableOfTheCurrentLayer(int layer, int expected)
    {
        // One restart meets the "1-1" rule at once, while "3-0" cannot fire on a single entry. The
        // results show one step each: 3 - 2 = 1, 6 - 4 = 2, 8 - 1 = 7.
        var strategy = Build<LayerStrategy8>(_store, Row(win: "0-8", up: "3-0", down: "1-1"));
        Layers.Layer2 = layer;
        Win(strategy, _store, Won(20, restarts: 1));
        Assert.Equal(expected, Layers.Layer2);
    }

    [Fact]
    public void LayerStrategy11_RecordsTheTileLayerOfNewNormalGamesThatAreNotHard_KeepingTen()
    {
        var strategy = Build<LayerStrategy11>(_store, Row());
        Layers.Layer1 = 2;
        // Each of these three starts breaks one condition: a difficulty other than 0, a game that
        // is not new, a mode other than Normal. The list must still be empty before the twelve
        // valid starts, or its later count of ten would prove less.
        strategy.OnGameStart(Won(20, difficult: 1), true);
        strategy.OnGameStart(Won(20), false);
        strategy.OnGameStart(Won(20, mode: GameMode.Journey), true);
        Assert.Empty(Layers.RecentNormalLayer1List);
        for (var i = 0; i < 12; i++) strategy.OnGameStart(Won(20), true);
        Assert.Equal(10, Layers.RecentNormalLayer1List.Count);
        Assert.All(Layers.RecentNormalLayer1List, l => Assert.Equal(2, l));
    }
}
