/*
 * Describes the next level's question from one row: its folder, the current tile and win-rate
 * layers, and a hard flag. Init must run first, as it fills the stores and the interval that the
 * queries read. GetNextQuestionInfo reads the layers through the strategy manager on each call and
 * takes the flag from IsNextShowHard.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;
using Game.Strategies.Questions;

namespace Game.Strategies;

/// <summary>The default question strategy: the row's folder at the current layers, hard every n-th level.</summary>
public class QuestionInfoStrategy : BaseQuestionStrategy
{
    private int _hardInterval;
    protected GamePlayData PlayData = null!;
    protected StrategyStoreData _strategyStoreData = null!;
    protected QuestionInfoStrategyData _infoStrategyData = null!;
    protected StrategyManager? StrategyManager;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        PlayData = storeData.GamePlayData;
        _strategyStoreData = storeData.StrategyStoreData;
        _infoStrategyData = infoStrategyData;
        StrategyManager = CurrentStrategyManager();
        _hardInterval = QuestionParams.Int(infoStrategyData.QuestionParam);
    }

    /// <summary>
    /// An interval below 1 turns hard levels off, and LevelInterval is then not asked.
    /// </summary>
    public override bool IsNextShowHard() => _hardInterval >= 1 && LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    /// <summary>
    /// gameType has no effect on the answer here.
    /// </summary>
    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = LayerOf(StrategyManager);
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = _infoStrategyData.QuestionDir,
        };
    }

    public override void OnGameWin(LevelPlayData playData)
    {
    }

    public override bool IsNextSuperHard() => false;

    public override bool IsNextExtremeHard() => false;
}
