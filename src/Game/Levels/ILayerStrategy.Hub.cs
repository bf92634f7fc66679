using Game.Board.Model;

namespace Game.Levels;

public partial interface ILayerStrategy
{
    /// <summary>Runs at every game start through the module hub; a strategy that does not track starts ignores it.</summary>
    void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
    }
}
