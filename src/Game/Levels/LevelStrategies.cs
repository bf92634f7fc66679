/*
 * Declares the win hooks and the reward and super-hard queries of layer strategies; IsShowReward
 * has a default body, so implementers may leave it out.
 */
using Game.Board.Model;

namespace Game.Levels;

public interface IRewardLayerLevelStrategy
{
    bool IsEnableCardFeatures();

    /// <summary>The next normal level is a reward level.</summary>
    bool IsShowReward() => false;
}

public interface ISpecificLayerLevelStrategy
{
    bool IsShowSuperHard();
}

public partial interface ILayerStrategy
{
    void OnGameWin(LevelPlayData playData);
}

public interface IQuestionLayerStrategy
{
    void OnGameWin(LevelPlayData playData);
}
