/*
 * Adds a type-6 filter to a random share of the questions that the base builds. The draw is made
 * per request and not stored.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>The row's folder; some levels by weight get a type-6 filter.</summary>
public class QuestionStrategy31 : IntervalQuestionStrategy
{
    private int _filterQuestionType6;
    private readonly Random _random = ListExtension.CreateRandom();
    private int _filterRate;
    private int _allRate;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _filterQuestionType6 = QuestionParams.Int(param[1]);
        var rates = QuestionParams.Cut(param[2], ',');
        // The second number is the total, not a second weight: "1,4" means one in four.
        _filterRate = QuestionParams.Int(rates[0]);
        _allRate = QuestionParams.Int(rates[1]);
    }

    /// <summary>
    /// For 1 and 4 the draw is 0 to 3 and 0 alone passes. A total of zero or less turns the filter
    /// off.
    /// </summary>
    public bool IsFilterQuestionType6() => _allRate > 0 && _random.Next(_allRate) < _filterRate;

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.FilterQuestionType6 = IsFilterQuestionType6() ? _filterQuestionType6 : 0;
        return info;
    }
}
