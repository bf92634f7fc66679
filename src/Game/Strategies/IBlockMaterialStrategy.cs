using Game.State;
using Game.Board.Model;

namespace Game.Strategies;

public interface IBlockMaterialStrategy
{
    void CreateBlockMaterialID(LevelPlayData playData);
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): an inert strategy.</summary>
public static class BlockMaterialStrategyFactory
{
    public static IBlockMaterialStrategy Create(int id, StoreDataControl storeData) => new Inert();

    private sealed class Inert : IBlockMaterialStrategy
    {
        public void CreateBlockMaterialID(LevelPlayData playData)
        {
        }
    }
}
