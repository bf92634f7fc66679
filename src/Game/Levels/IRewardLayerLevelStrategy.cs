namespace Game.Levels;

public interface IRewardLayerLevelStrategy
{
    bool IsInRange();

    QuestionInfo GetNextQuestionInfo();

    RewardLayerLevelStrategyData GetStrategyData();

    /// <summary>The next normal level is a reward level.</summary>
    bool IsShowReward() => false;

    bool IsEnableCardFeatures();
}
