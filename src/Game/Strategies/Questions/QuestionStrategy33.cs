/*
 * Replaces the third layer with the default one on chosen levels of a repeating cycle; other
 * levels use the base's layer.
 */
namespace Game.Strategies.Questions;

/// <summary>Layer-3 levels; listed slots after a start level come from the plain folder.</summary>
public class QuestionStrategy33 : QuestionInfoStrategy10
{
    private readonly bool _hasCheck;
    private readonly int _startLevel;
    private readonly int _checkInterval;
    private readonly List<int> _remainders = new();

    public QuestionStrategy33(string? tag)
    {
        var fields = QuestionParams.Cut(tag, ';');
        ParseLayer3List(fields[0]);
        // The cycle is optional: with fewer than four fields only the layer list applies.
        if (fields.Length < 4) return;
        _hasCheck = true;
        _startLevel = QuestionParams.Int(fields[1]);
        _checkInterval = QuestionParams.Int(fields[2]);
        _remainders.AddRange(QuestionParams.Ints(fields[3], ','));
    }

    public override int GetLayer3()
    {
        var level = PlayData.Level;
        // Counting starts after the start level: with start 20, level 23 is tested as offset 3.
        if (_hasCheck && level > _startLevel && _remainders.Contains(LevelInterval.Remainder(level - _startLevel, _checkInterval)))
            return DefaultQuestionLayer;
        return base.GetLayer3();
    }
}
