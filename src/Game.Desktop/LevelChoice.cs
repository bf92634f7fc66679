/*
 * Parses the value of --level into a LevelChoice holding the kind of game and, where given, its
 * level, date or task type. TryParse cuts the text at the first colon into a head and an argument,
 * tries the fixed words, and treats what is left as a plain level number. Words are matched
 * exactly, including case.
 */
using System.Globalization;

namespace Game.Desktop;

public enum LevelChoiceKind
{
    Guide,
    Normal,
    DailyChallenge,
    Journey,
}

/// <summary>
/// Which game <c>--level</c> opens: "guide", "N" (saved level N), "dc[:yyyy-MM-dd]" (today without a date) or
/// "journey[:T]" (a travel level with task type T, 1-6; drawn as usual without one).
/// </summary>
public readonly record struct LevelChoice(LevelChoiceKind Kind, int Level = 0, DateTime? Date = null, int? TaskType = null)
{
    public const int MaxLevel = 100000;

    public static bool TryParse(string? text, out LevelChoice choice, out string? error)
    {
        // The default value has Kind Guide, so after a failure the choice looks like a valid one;
        // callers must go by the returned bool.
        choice = default;
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "--level needs guide, N, dc[:yyyy-MM-dd] or journey[:T].";
            return false;
        }
        // "journey:3" gives head "journey" and arg "3". Without a colon arg is null, while "dc:"
        // gives an empty arg, which is refused as a bad date instead of meaning today.
        var colon = text.IndexOf(':');
        var head = colon < 0 ? text : text[..colon];
        var arg = colon < 0 ? null : text[(colon + 1)..];
        switch (head)
        {
            // "guide:1" fails this guard, then the number branch too since arg is set, and ends at
            // the general error.
            case "guide" when arg == null:
                choice = new LevelChoice(LevelChoiceKind.Guide);
                return true;
            case "dc":
                if (arg == null)
                {
                    choice = new LevelChoice(LevelChoiceKind.DailyChallenge);
                    return true;
                }
                if (DateTime.TryParseExact(arg, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                {
                    choice = new LevelChoice(LevelChoiceKind.DailyChallenge, Date: date);
                    return true;
                }
                error = $"--level '{text}': the date must be yyyy-MM-dd.";
                return false;
            case "journey":
                if (arg == null)
                {
                    choice = new LevelChoice(LevelChoiceKind.Journey);
                    return true;
                }
                if (int.TryParse(arg, NumberStyles.None, CultureInfo.InvariantCulture, out var task) && task is >= 1 and <= 6)
                {
                    choice = new LevelChoice(LevelChoiceKind.Journey, TaskType: task);
                    return true;
                }
                error = $"--level '{text}': the task type must be 1 to 6.";
                return false;
        }
        // Digits only: "12" opens level 12, while "0", "-3" and "100001" drop through to the error
        // below.
        if (arg == null && int.TryParse(head, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= MaxLevel)
        {
            choice = new LevelChoice(LevelChoiceKind.Normal, level);
            return true;
        }
        error = $"--level '{text}' is not guide, a level from 1 to {MaxLevel}, dc[:yyyy-MM-dd] or journey[:T].";
        return false;
    }
}
