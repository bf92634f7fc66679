/*
 * Keeps an ordinary folder and a hard bank apart, and enables the bank by the player's last
 * recorded result. Init reads both folders and the bank's two layers. GetNextQuestionInfo then
 * fills them into the info the base class built.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard levels use the layered hard bank only after a perfect last dynamic win.</summary>
public class QuestionStrategy57 : IntervalQuestionStrategy
{
    private string _questionDir = string.Empty;
    private string _hardQuestionDir = string.Empty;
    private int _hardRateLayer;
    private int _hardTileLayer;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var dirs = Dirs();
        _questionDir = dirs[0];
        _hardQuestionDir = dirs[1];
        var param = Params();
        // Tile layer comes before rate layer in the parameter text, the reverse of the field order
        // above.
        _hardTileLayer = QuestionParams.Int(param[1]);
        _hardRateLayer = QuestionParams.Int(param[2]);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        var recent = _playData.RecentRestartAndShuffleCount;
        // An empty history counts as perfect, and testing it first keeps recent[^1] off an empty
        // list. A last entry of 2 turns the bank off.
        info.IsHardDynamicQuestion = recent.Count == 0 || recent[^1] == 0;
        info.HardDynamicQuestionDir = _hardQuestionDir;
        info.HardTileLayer = _hardTileLayer;
        info.HardRateLayer = _hardRateLayer;
        info.QuestionDir = _questionDir;
        return info;
    }
}
