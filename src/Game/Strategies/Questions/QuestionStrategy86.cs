/*
 * Serves normal and hard questions from one folder at the player's current layers. Init reads only
 * the hard interval, and GetNextQuestionInfo does the rest from live layers.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level from the layered hard bank of the row's folder at the current layers.</summary>
public class QuestionStrategy86 : SimpleQuestionStrategy
{
    private int _hardInterval;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        _hardInterval = QuestionParams.Int(Params()[0]);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        // Tile and rate are read once and used for both banks, so the hard bank has the same
        // layers as the normal one.
        var layers = Layers;
        var tile = layers.GetTileLayer();
        var rate = layers.GetWinRateLayer();
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = tile,
            Layer2 = rate,
            QuestionDir = _strategyData.QuestionDir,
            IsHardDynamicQuestion = true,
            HardDynamicQuestionDir = _strategyData.QuestionDir,
            HardTileLayer = tile,
            HardRateLayer = rate,
        };
    }
}
