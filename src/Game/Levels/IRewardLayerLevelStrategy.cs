using Game.State;

namespace Game.Levels;

/// <summary>Whether the next normal level is a reward level from the reward bank, and whether it may hold special cards.</summary>
public interface IRewardLayerLevelStrategy
{
    void Init(GamePlayData playData, RewardLayerLevelStrategyData strategyData, StrategyManager strategyManager);

    bool IsInRange();

    QuestionInfo GetNextQuestionInfo();

    RewardLayerLevelStrategyData GetStrategyData();

    string GetDesignQuestionDir();

    /// <summary>The next normal level is a reward level.</summary>
    bool IsShowReward();

    bool IsEnableCardFeatures();
}
