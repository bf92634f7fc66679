/*
 * Marks every n-th level as hard and attaches a hard bank position drawn from a list of tile and
 * win-rate pairs. Init parses the interval and the pairs, and GetNextQuestionInfo draws one pair
 * per call. The drawn pair is not stored, so two calls for the same level may differ.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level from the row folder's layered bank at a tile and win-rate pair drawn uniformly.</summary>
public class QuestionStrategy112 : SimpleQuestionStrategy
{
    protected int _hardInterval;
    protected readonly List<(int Tile, int Rate)> _hardPairs = new();
    protected readonly Random _random = ListExtension.CreateRandom();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _hardInterval = QuestionParams.Int(param[0]);
        ParsePairs(param[1], _hardPairs);
    }

    protected static void ParsePairs(string text, List<(int Tile, int Rate)> pairs)
    {
        // The text "3:200,4:300" yields the pairs (3, 200) and (4, 300), added to whatever the
        // list already holds.
        foreach (var pair in QuestionParams.Cut(text, ','))
        {
            var parts = pair.Split(':');
            pairs.Add((QuestionParams.Int(parts[0]), QuestionParams.Int(parts[1])));
        }
    }

    /// <summary>
    /// Kept apart from IsNextShowHard so that a subclass can override that method and still test
    /// the bare interval.
    /// </summary>
    protected bool IsIntervalLevel() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override bool IsNextShowHard() => IsIntervalLevel();

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = Layers;
        // At least one pair must be configured, since indexing an empty list throws. The pair is
        // drawn on ordinary levels too.
        var (tile, rate) = _hardPairs[_random.Next(_hardPairs.Count)];
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = _strategyData.QuestionDir,
            IsHardDynamicQuestion = true,
            HardDynamicQuestionDir = _strategyData.QuestionDir,
            HardTileLayer = tile,
            HardRateLayer = rate,
        };
    }
}
