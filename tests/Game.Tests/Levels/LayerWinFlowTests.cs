/*
 * Runs layer strategies inside the match-game manager's OnNormalModeWin instead of calling them
 * directly. A test puts an initialised strategy on the fixture's strategy manager, presets the
 * saved layers, reports wins and reads the layers back. The save links the steps, so a strategy
 * built later goes on from the same numbers.
 */
using Game.Board.Model;
using Game.Levels;
using Game.Tests.Board;

namespace Game.Tests.Levels;

/// <summary>Layer strategies moved by the real normal-win bookkeeping of the match-game manager.</summary>
public class LayerWinFlowTests
{
    /// <summary>
    /// IsDynamic is set because the layer strategies ignore wins that are not dynamic.
    /// </summary>
    private static LevelPlayData Won(int level, float seconds, int restarts = 0, int difficult = 0)
    {
        var game = BoardFixture.Layout("000,2:AA");
        (game.Level, game.GameTime, game.RestartCount, game.IsDynamic, game.Difficult) = (level, seconds, restarts, true, difficult);
        return game;
    }

    [Fact]
    public void NormalWins_MoveTheLayersFromTheSave_AndARebuiltStrategyGoesOnFromThem()
    {
        using var f = new BoardFixture();
        var row = new LayerStrategyData { TileLayer = "1-9", WinLayer = "1-9", WinLayerUpgradeParam = "2-0", LimitLevel = 10 };
        var layers = new LayerStrategy7();
        layers.Init(row, f.Store);
        f.Strategies.LayerStrategy = layers;
        f.Store.StrategyStoreData.Layer1 = f.Store.StrategyStoreData.Layer2 = 3;
        f.Store.GamePlayData.Level = 10;

        // At 60 seconds each win is under the default 120, so the tile layer goes 3, 4, 5. "2-0"
        // needs two clean entries, so the win-rate layer moves only on the second win, from 3 to
        // 4.
        f.Games.OnNormalModeWin(f.Store, Won(10, 60));   // fast: tile layer up; one clean win is not yet two
        f.Games.OnNormalModeWin(f.Store, Won(11, 60));   // two clean wins: win-rate layer up
        Assert.Equal((5, 4, 12), (layers.GetTileLayer(), layers.GetWinRateLayer(), f.Store.GamePlayData.Level));

        // The new object has seen no win, so it can go on from 5 and 4 only by reading the save.
        var rebuilt = new LayerStrategy7();
        rebuilt.Init(row, f.Store);
        f.Strategies.LayerStrategy = rebuilt;
        f.Games.OnNormalModeWin(f.Store, Won(12, 200, restarts: 1)); // slow and restarted: both down
        Assert.Equal((4, 3), (rebuilt.GetTileLayer(), rebuilt.GetWinRateLayer()));
    }

    [Fact]
    public void HardWins_MoveTheQuestionLayer_ThroughTheSameBookkeeping()
    {
        using var f = new BoardFixture();
        var questionLayers = new QuestionLayerStrategy2();
        questionLayers.Init(new QuestionLayerStrategyData { LayerParam = "1-3", UpgradeParam = "2-3" }, f.Store);
        f.Strategies.QuestionLayerStrategy = questionLayers;
        // The stored layer starts at 1 and stands at 2 after hard wins at levels 20 and 22, with
        // an ordinary win at 21 between them.
        f.Store.StrategyStoreData.HardPerfectWinLayer = 1;
        f.Games.OnNormalModeWin(f.Store, Won(20, 60, difficult: 1));
        f.Games.OnNormalModeWin(f.Store, Won(21, 60));
        f.Games.OnNormalModeWin(f.Store, Won(22, 60, difficult: 1));
        Assert.Equal(2, questionLayers.GetLayer(QuestionLayerDefine.PuzzleLayerIndex));
    }
}
