/*
 * Draws the question folder by weight for each request and marks hard levels by interval. Init
 * lets WeightedFolders fill the folder, weight and layer collections, which the other methods then
 * read. No draw is stored, so asking again for the same level may give another folder.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Folders drawn by weight; a folder may carry its own tile layer.</summary>
public class QuestionStrategy27 : BaseQuestionStrategy
{
    protected int _hardInterval;
    protected GamePlayData PlayData = null!;
    protected QuestionInfoStrategyData _strategyData = null!;
    protected StrategyManager? StrategyManager;
    protected readonly List<string> _questionList = new();
    protected readonly List<int> _questionWeightList = new();
    /// <summary>
    /// Holds the tile layer of those folders that carry their own; a folder missing here uses the
    /// current one.
    /// </summary>
    protected readonly Dictionary<string, int> _questionDirLayerDict = new();
    protected readonly Random _random = ListExtension.CreateRandom();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        PlayData = storeData.GamePlayData;
        _strategyData = infoStrategyData;
        StrategyManager = CurrentStrategyManager();
        WeightedFolders.Parse(infoStrategyData, _questionList, _questionWeightList, _questionDirLayerDict, out _hardInterval);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public string GetQuestionDir() => WeightedFolders.Draw(_questionList, _questionWeightList, _random);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        // Drawn once and reused below, because a second draw could pair one folder's tile layer
        // with another folder.
        var dir = GetQuestionDir();
        var layers = LayerOf(StrategyManager);
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = _questionDirLayerDict.TryGetValue(dir, out var layer) ? layer : layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = dir,
        };
    }

    public override void OnGameWin(LevelPlayData playData)
    {
    }

    public override bool IsNextSuperHard() => false;
}
