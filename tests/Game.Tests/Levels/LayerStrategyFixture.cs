using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Tests.Levels;

/// <summary>Layer strategies over a fresh save, and the won levels that move them.</summary>
internal static class LayerStrategyFixture
{
    public static T Build<T>(StoreDataControl store, LayerStrategyData row) where T : ILayerStrategy, new()
    {
        var strategy = new T();
        strategy.Init(row, store);
        return strategy;
    }

    public static LevelPlayData Won(int level, float time = 150, int restarts = 0, int shuffles = 0, int difficult = 0,
        bool dynamic = true, GameMode mode = GameMode.Normal) => new()
        {
            Level = level,
            GameTime = time,
            RestartCount = restarts,
            AllShuffleCount = shuffles,
            Difficult = difficult,
            IsDynamic = dynamic,
            GameMode = mode,
        };

    /// <summary>Plays a win as the win bookkeeping does: the count joins the recent list before the strategy hears of it.</summary>
    public static void Win(ILayerStrategy strategy, StoreDataControl store, LevelPlayData game)
    {
        var recent = store.GamePlayData.RecentRestartAndShuffleCount;
        recent.Add(game.RestartCount + game.AllShuffleCount);
        if (recent.Count > 10) recent.RemoveAt(0);
        store.GamePlayData.Level = game.Level;
        strategy.OnGameWin(game);
    }
}
