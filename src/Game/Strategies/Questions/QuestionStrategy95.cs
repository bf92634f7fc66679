using Game.Board.Model;
using Game.Levels;

namespace Game.Strategies.Questions;

/// <summary>69 with hard levels every n-th level from a layered hard bank of its own, and its own accepted third layers.</summary>
public class QuestionStrategy95 : QuestionStrategy69
{
    private readonly int _hardInterval;
    private readonly string _hardQuestionDir;
    private readonly int _hardTileLayer;
    private readonly List<int> _acceptLayer3List = new();

    public QuestionStrategy95(string? tag) : base(tag)
    {
        // Filled after the base parse, so the tag's list was checked against the shared accepted values.
        var fields = QuestionParams.Cut(tag, ';');
        _hardInterval = QuestionParams.Int(fields[3]);
        _hardQuestionDir = fields[4];
        _hardTileLayer = QuestionParams.Int(fields[5]);
        if (fields.Length > 6)
            foreach (var value in QuestionParams.Ints(fields[6], ','))
                if (value > 0) _acceptLayer3List.Add(value);
    }

    public override bool IsLayer3Accept(int layer3) =>
        _acceptLayer3List is { Count: > 0 } ? _acceptLayer3List.Contains(layer3) : base.IsLayer3Accept(layer3);

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.IsHardDynamicQuestion = true;
        info.HardDynamicQuestionDir = _hardQuestionDir;
        info.HardTileLayer = _hardTileLayer;
        return info;
    }
}
