using Game.State;
using Game.Board.Model;

namespace Game.Strategies;

public interface IBlockDisplayStrategy
{
    void CreateBlockDisplayID(LevelPlayData playData, int level);

    void CreateSpecialBlockDisplayID(LevelPlayData playData);
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): the table's fixed faces.</summary>
public static class BlockDisplayStrategyFactory
{
    public static IBlockDisplayStrategy Create(int id, StoreDataControl storeData) => new FixedFaces();

    private sealed class FixedFaces : IBlockDisplayStrategy
    {
        public void CreateBlockDisplayID(LevelPlayData playData, int level) => LevelPlayData.GenerateStaticResourceId(playData);

        public void CreateSpecialBlockDisplayID(LevelPlayData playData) => LevelPlayData.GenerateStaticResourceId(playData);
    }
}
