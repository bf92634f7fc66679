using Game.State;
using Game.Board.Model;

namespace Game.Levels;

public partial interface ILayerStrategy
{
    void OnGameWin(LevelPlayData playData);
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): an inert strategy.</summary>
public static class LayerStrategyFactory
{
    public static ILayerStrategy Create(int id, StoreDataControl storeData) => new Inert();

    private sealed class Inert : ILayerStrategy
    {
        public void OnGameWin(LevelPlayData playData)
        {
        }
    }
}
