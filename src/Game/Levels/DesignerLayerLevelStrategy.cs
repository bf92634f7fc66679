using Game.Core.Math;
using Game.State;

namespace Game.Levels;

/// <summary>
/// Designer levels on the multiples of the interval inside [start, end); every tenth level of the range is hard when
/// the row has hard levels, and levels 11, 21, ... super-hard when <c>SuperHardParams</c> enables them.
/// </summary>
public class SpecificLayerLevelStrategy : ISpecificLayerLevelStrategy
{
    public const int DefaultHardInterval = 10;

    protected GamePlayData PlayData = new();
    protected SpecificLayerLevelStrategyData StrategyData = SpecificLayerLevelStrategyData.CreateDefault();
    protected StrategyManager? _strategyManager;
    protected int _startLevel;
    protected int _interval;
    protected int _endLevel;
    protected int _layer1;
    protected int _layer2;
    protected int _layer3;
    protected bool IsExistSuperHard;
    protected int _superHardLayer1;
    protected int _superHardLayer2;
    private int _hardLayer1;
    private int _hardLayer2;

    public virtual void Init(GamePlayData playData, SpecificLayerLevelStrategyData strategyData, StrategyManager strategyManager)
    {
        PlayData = playData;
        StrategyData = strategyData;
        _strategyManager = strategyManager;
        (_startLevel, _interval, _endLevel) = ParseRange(strategyData.Range);
        (_layer1, _layer2) = LevelStrategyParams.Pair(strategyData.Layer, ',', "Layer");
        _layer3 = strategyData.Layer3;
        // Read here so that a bad row fails its factory rather than a later level choice.
        (_hardLayer1, _hardLayer2) = LevelStrategyParams.Pair(strategyData.HardLayer, ',', "HardLayer");
        IsExistSuperHard = false;
        if (string.IsNullOrEmpty(strategyData.SuperHardParams)) return;
        var parts = strategyData.SuperHardParams.Split(',');
        IsExistSuperHard = LevelStrategyParams.Int(parts[0]) == 1;
        if (!IsExistSuperHard) return;
        if (parts.Length < 3) throw new FormatException("SuperHardParams needs a flag and two layers: \"" + strategyData.SuperHardParams + "\"");
        _superHardLayer1 = LevelStrategyParams.Int(parts[1]);
        _superHardLayer2 = LevelStrategyParams.Int(parts[2]);
    }

    /// <summary>"start,interval[,end]"; no end, or an empty one, is no end.</summary>
    internal static (int Start, int Interval, int End) ParseRange(string range)
    {
        var parts = LevelStrategyParams.Cut(range, ',', 2, "Range");
        var end = parts.Length >= 3 && parts[2].Length > 0 ? LevelStrategyParams.Int(parts[2]) : int.MaxValue;
        return (LevelStrategyParams.Int(parts[0]), LevelStrategyParams.Int(parts[1]), end);
    }

    protected int Level => PlayData.Level;

    /// <summary>The level itself, not its distance from the start, is a multiple of the interval.</summary>
    public virtual bool IsInRange() =>
        _startLevel <= Level && Level < _endLevel && IntMath.Remainder(Level, _interval) == 0;

    public virtual QuestionInfo GetNextQuestionInfo()
    {
        int layer1, layer2;
        var isHard = IsShowHard();
        var layers = _strategyManager?.LayerStrategy;
        if (isHard) (layer1, layer2) = (_hardLayer1, _hardLayer2);
        else if (IsShowSuperHard()) (layer1, layer2) = (_superHardLayer1, _superHardLayer2);
        else if (StrategyData.IsDecideByDynamic && layers is not null) (layer1, layer2) = (layers.GetTileLayer(), layers.GetWinRateLayer());
        else (layer1, layer2) = (_layer1, _layer2);
        return new QuestionInfo
        {
            Layer1 = layer1,
            Layer2 = layer2,
            IsHard = isHard,
            Layer3 = _layer3,
            QuestionDir = StrategyData.QuestionDir,
        };
    }

    public SpecificLayerLevelStrategyData GetStrategyData() => StrategyData;

    public string GetDesignQuestionDir() => StrategyData.QuestionDir;

    public virtual bool IsShowHard() => IsInRange() && Level % DefaultHardInterval == 0 && StrategyData.IsExistHard;

    public virtual bool IsShowSuperHard() => IsInRange() && Level != 1 && Level % DefaultHardInterval == 1 && IsExistSuperHard;
}
