using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level and nothing else: its answer names no bank (the hard tile layer is read and not used).</summary>
public class QuestionStrategy87 : SimpleQuestionStrategy
{
    private int _hardInterval;
    public int HardTileLayer { get; private set; }

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _hardInterval = QuestionParams.Int(param[0]);
        HardTileLayer = QuestionParams.Int(param[1]);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    // An empty answer rather than none, so a caller never meets null.
    public override QuestionInfo GetNextQuestionInfo(GameType gameType) => new() { IsHard = IsNextShowHard() };
}
