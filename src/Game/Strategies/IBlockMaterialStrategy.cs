using Game.Board.Model;

namespace Game.Strategies;

public interface IBlockMaterialStrategy
{
    void CreateBlockMaterialID(LevelPlayData playData);
}
