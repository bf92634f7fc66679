/*
 * Turns a layer index into a layer and is told of wins.
 */
using Game.Board.Model;

namespace Game.Levels;

public interface IQuestionLayerStrategy
{
    void OnGameWin(LevelPlayData playData);

    int GetLayer(int layerIndex);
}
