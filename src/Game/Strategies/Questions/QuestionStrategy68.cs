/*
 * Draws a folder by weight and uses it for both ordinary and hard questions. Init has
 * WeightedFolders fill the folder list, the weights, the tile layers tied to folders and the hard
 * interval. GetNextQuestionInfo draws first, because the tile layer can depend on the folder
 * drawn.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>27's weighted folders; hard levels from the layered hard bank of the drawn folder.</summary>
public class QuestionStrategy68 : BaseQuestionStrategy
{
    private int _hardInterval;
    private GamePlayData _playData = null!;
    private QuestionInfoStrategyData _strategyData = null!;
    private StrategyManager? _strategyManager;
    private readonly List<string> _questionList = new();
    private readonly List<int> _questionWeightList = new();
    /// <summary>
    /// Holds a tile layer only for some folders; a folder without an entry uses the current tile
    /// layer.
    /// </summary>
    private readonly Dictionary<string, int> _questionDirLayerDict = new();
    /// <summary>
    /// This object's own random source, separate from the shared one that QuestionStrategy55 draws
    /// from.
    /// </summary>
    private readonly Random _random = ListExtension.CreateRandom();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        _playData = storeData.GamePlayData;
        _strategyData = infoStrategyData;
        _strategyManager = CurrentStrategyManager();
        WeightedFolders.Parse(infoStrategyData, _questionList, _questionWeightList, _questionDirLayerDict, out _hardInterval);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(_playData.Level, _hardInterval);

    /// <summary>
    /// Each call is a new draw, so its result can differ from the folder in an info built earlier.
    /// </summary>
    public string GetQuestionDir() => WeightedFolders.Draw(_questionList, _questionWeightList, _random);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var dir = GetQuestionDir();
        var layers = LayerOf(_strategyManager);
        // A folder tied to layer 5 gives 5 even while the current tile layer is 3.
        var tile = _questionDirLayerDict.TryGetValue(dir, out var layer) ? layer : layers.GetTileLayer();
        // The same tile value goes to Layer1 and HardTileLayer, so the hard bank follows a
        // folder's own layer too.
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = tile,
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = dir,
            IsHardDynamicQuestion = true,
            HardDynamicQuestionDir = dir,
            HardTileLayer = tile,
        };
    }

    public override void OnGameWin(LevelPlayData playData)
    {
    }

    public override bool IsNextSuperHard() => false;
}
