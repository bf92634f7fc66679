using Game.Board.Model;

namespace Game.Strategies;

public interface IBlockDisplayStrategy
{
    void CreateBlockDisplayID(LevelPlayData playData, int level);

    void CreateSpecialBlockDisplayID(LevelPlayData playData);
}
