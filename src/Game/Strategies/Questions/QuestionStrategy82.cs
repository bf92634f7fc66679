using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level and nothing else: its answer names no bank (the folders are read and not used).</summary>
public class QuestionStrategy82 : SimpleQuestionStrategy
{
    private int _hardInterval;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        _hardInterval = QuestionParams.Int(Params()[0]);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    // An empty answer rather than none, so a caller never meets null.
    public override QuestionInfo GetNextQuestionInfo(GameType gameType) => new() { IsHard = IsNextShowHard() };
}
