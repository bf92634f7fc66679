using Game.Levels;

namespace Game.Strategies.Questions;

/// <summary>Strict cutting and number parsing of question-strategy parameters: a text that does not fit throws.</summary>
public static class QuestionParams
{
    /// <summary>A decimal 32-bit integer with an optional sign, no blanks: the level strategies' one strict reader.</summary>
    public static int Int(string? text) => LevelStrategyParams.Int(text);

    public static string[] Cut(string? text, char separator) =>
        (text ?? throw new FormatException("missing parameter text")).Split(separator);

    public static List<int> Ints(string? text, char separator)
    {
        var parts = Cut(text, separator);
        var list = new List<int>(parts.Length);
        foreach (var part in parts) list.Add(Int(part));
        return list;
    }
}
