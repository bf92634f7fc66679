/*
 * Marks levels by interval and offers a hard bank whose tile layer is drawn by weight. Init reads
 * the interval, the fixed win-rate layer and the weighted list. GetNextQuestionInfo draws from
 * that list on each call and saves nothing, so asking twice for one level can give different tile
 * layers.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Every n-th level is hard and super-hard; its layered hard bank at a weighted tile layer and a fixed win-rate layer.</summary>
public class QuestionStrategy105 : SimpleQuestionStrategy
{
    private int _hardInterval;
    private int _hardRateLayer;
    private readonly List<int> _tileLayers = new();
    private readonly List<int> _tileWeights = new();
    private readonly Random _random = ListExtension.CreateRandom();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _hardInterval = QuestionParams.Int(param[0]);
        _hardRateLayer = QuestionParams.Int(param[1]);
        // "3:70,5:30" gives layers 3 and 5 with weights 70 and 30. Both lists grow together, so a
        // drawn index fits either; a pair without a weight throws.
        foreach (var pair in QuestionParams.Cut(param[2], ','))
        {
            var parts = pair.Split(':');
            _tileLayers.Add(QuestionParams.Int(parts[0]));
            _tileWeights.Add(QuestionParams.Int(parts[1]));
        }
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override bool IsNextSuperHard() => IsNextShowHard();

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = Layers;
        // The hard bank is filled in on ordinary levels too, with IsHard telling them apart. A
        // negative index from the draw falls back to the first layer, which exists because Init
        // adds at least one pair or throws.
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = _strategyData.QuestionDir,
            IsHardDynamicQuestion = true,
            HardDynamicQuestionDir = _strategyData.QuestionDir,
            HardTileLayer = _tileLayers[Math.Max(WeightedPick.Index(_tileWeights, _random), 0)],
            HardRateLayer = _hardRateLayer,
        };
    }
}
