/*
 * Draws one weighted folder per request and serves both ordinary and hard questions from it. Init
 * reads the hard interval, the fixed hard tile layer and the folder list, using the parser of
 * QuestionStrategy48. GetNextQuestionInfo combines the drawn folder with the current tile and
 * win-rate layers. The hard flag depends only on the level and the interval.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Folders with weights; hard levels from the layered hard bank of the drawn folder at a fixed tile layer.</summary>
public class QuestionStrategy55 : BaseQuestionStrategy
{
    private int _hardInterval;
    protected GamePlayData PlayData = null!;
    protected QuestionInfoStrategyData _strategyData = null!;
    protected StrategyManager? StrategyManager;
    private int _hardTileLayer;
    /// <summary>
    /// Parallel to the weight list below; the parser clears and fills both together.
    /// </summary>
    private readonly List<string> _questionDirs = new();
    private readonly List<int> _questionWeights = new();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        PlayData = storeData.GamePlayData;
        _strategyData = infoStrategyData;
        StrategyManager = CurrentStrategyManager();
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _hardInterval = QuestionParams.Int(param[0]);
        _hardTileLayer = QuestionParams.Int(param[1]);
        // The whole folder text is one list here, without ';' groups: "a:2,b:1" gives two folders.
        QuestionStrategy48.InitQuestionDirs(infoStrategyData.QuestionDir, _questionDirs, _questionWeights);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        // Uses the shared random source, so two calls on the same level can return different
        // folders.
        var dir = QuestionStrategy48.GetRandomQuestionDir(_questionDirs, _questionWeights);
        var layers = LayerOf(StrategyManager);
        // The one drawn folder goes into both folder fields. Ordinary questions follow the current
        // tile layer, while the hard bank keeps the configured one.
        return new QuestionInfo
        {
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            IsHard = IsNextShowHard(),
            QuestionDir = dir,
            IsHardDynamicQuestion = true,
            HardDynamicQuestionDir = dir,
            HardTileLayer = _hardTileLayer,
        };
    }

    public override void OnGameWin(LevelPlayData playData)
    {
    }

    public override bool IsNextSuperHard() => false;
}
