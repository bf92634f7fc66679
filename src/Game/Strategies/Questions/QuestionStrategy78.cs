/*
 * Marks hard and super-hard levels by the level's remainder and gives each kind its own win-rate
 * layer. Init reads an interval, a remainder list and a rate change for both kinds.
 * GetNextQuestionInfo starts from the ordinary layered answer and then sets the hard rate and the
 * super-hard path.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard and super-hard by remainders; their banks sit a configured step above the current win-rate layer.</summary>
public class QuestionStrategy78 : SimpleQuestionStrategy
{
    private int _hardInterval;
    private List<int> _hardRemainders = new();
    private int _superHardInterval;
    private List<int> _superHardRemainders = new();
    private int _hardRateChange;
    private int _superHardRateChange;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _hardInterval = QuestionParams.Int(param[0]);
        _hardRemainders = QuestionParams.Ints(param[1], ',');
        _superHardInterval = QuestionParams.Int(param[2]);
        _superHardRemainders = QuestionParams.Ints(param[3], ',');
        _hardRateChange = QuestionParams.Int(param[4]);
        _superHardRateChange = QuestionParams.Int(param[5]);
    }

    /// <summary>
    /// With interval 10 and remainders 3 and 7, levels 3, 7, 13 and 17 are hard. An empty list
    /// marks none.
    /// </summary>
    public override bool IsNextShowHard() => _hardRemainders.Contains(LevelInterval.Remainder(PlayData.Level, _hardInterval));

    public override bool IsNextSuperHard() =>
        _superHardRemainders.Contains(LevelInterval.Remainder(PlayData.Level, _superHardInterval));

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = Layers;
        var tile = layers.GetTileLayer();
        var rate = layers.GetWinRateLayer();
        var info = LayeredInfo(IsNextShowHard(), _strategyData.QuestionDir, tile, rate);
        // The clamp keeps the shifted rate within the range the layers report: 300 plus 200 with a
        // maximum of 400 gives 400. A negative change steps down and stops at the minimum.
        info.HardRateLayer = Math.Clamp(rate + _hardRateChange, layers.GetMinRateLayer(), layers.GetMaxRateLayer());
        var superRate = Math.Clamp(rate + _superHardRateChange, layers.GetMinRateLayer(), layers.GetMaxRateLayer());
        info.SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(_strategyData.QuestionDir, tile, superRate, 0);
        return info;
    }
}
