using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>
/// A repeating list of level types: the type is the tile layer (clamped), one type marks hard levels. Entries are
/// parsed at every call, so a non-integer entry throws from the queries.
/// </summary>
public abstract class TypeListQuestionStrategy : BaseQuestionStrategy
{
    protected GamePlayData _playData = null!;
    protected string[] _typeList = [];
    protected QuestionInfoStrategyData _strategyData = null!;
    protected StrategyManager? _strategyManager;

    protected abstract int HardTypeValue { get; }
    protected abstract int MinTileLayerValue { get; }
    protected abstract int MaxTileLayerValue { get; }

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        _playData = storeData.GamePlayData;
        _strategyData = infoStrategyData;
        _strategyManager = CurrentStrategyManager();
        _typeList = QuestionParams.Cut(infoStrategyData.QuestionParam, ',');
    }

    public int GetNextType() => QuestionParams.Int(_typeList[LevelInterval.Remainder(_playData.Level - 1, _typeList.Length)]);

    public override bool IsNextShowHard() => GetNextType() == HardTypeValue;

    public override QuestionInfo GetNextQuestionInfo(GameType gameType) => new()
    {
        IsHard = IsNextShowHard(),
        Layer1 = Math.Clamp(GetNextType(), MinTileLayerValue, MaxTileLayerValue),
        Layer2 = LayerOf(_strategyManager).GetWinRateLayer(),
        QuestionDir = _strategyData.QuestionDir,
    };

    public override void OnGameWin(LevelPlayData playData)
    {
    }

    public override bool IsNextSuperHard() => false;
}
