/*
 * Tells whether the current level is a reward level and gives the layers and question directory
 * that go with it. Init must run first: it parses the row's range and layer texts once into
 * fields, and the queries then test PlayData's level against those numbers. IsShowReward and
 * GetNextQuestionInfo both rest on IsInRange, so an override of that one changes all three.
 */
using Game.Core.Math;
using Game.State;

namespace Game.Levels;

/// <summary>Reward levels every interval levels counted from the start of the range.</summary>
public class RewardLayerLevelStrategy : IRewardLayerLevelStrategy
{
    protected GamePlayData PlayData = new();
    protected RewardLayerLevelStrategyData StrategyData = RewardLayerLevelStrategyData.CreateDefault();
    protected StrategyManager? _strategyManager;
    protected int _startLevel;
    protected int _interval;
    protected int _endLevel;
    protected int _layer1;
    protected int _layer2;

    public virtual void Init(GamePlayData playData, RewardLayerLevelStrategyData strategyData, StrategyManager strategyManager)
    {
        PlayData = playData;
        StrategyData = strategyData;
        _strategyManager = strategyManager;
        (_startLevel, _interval, _endLevel) = SpecificLayerLevelStrategy.ParseRange(strategyData.Range);
        (_layer1, _layer2) = LevelStrategyParams.Pair(strategyData.Layer, ',', "Layer");
    }

    /// <summary>The distance from the start, unlike the designer levels, is a multiple of the interval.</summary>
    public virtual bool IsInRange()
    {
        // The end level is exclusive: with start 5, interval 3 and end 12, levels 5, 8 and 11
        // match.
        var level = PlayData.Level;
        return _startLevel <= level && level < _endLevel && IntMath.Remainder(level - _startLevel, _interval) == 0;
    }

    /// <summary>
    /// Layers and directory are filled in on ordinary levels too; only IsReward tells the two
    /// apart.
    /// </summary>
    public virtual QuestionInfo GetNextQuestionInfo() => new()
    {
        Layer1 = _layer1,
        Layer2 = _layer2,
        IsReward = IsShowReward(),
        QuestionDir = StrategyData.QuestionDir,
    };

    public RewardLayerLevelStrategyData GetStrategyData() => StrategyData;

    public string GetDesignQuestionDir() => StrategyData.QuestionDir;

    public virtual bool IsShowReward() => IsInRange();

    public virtual bool IsEnableCardFeatures() => true;
}
