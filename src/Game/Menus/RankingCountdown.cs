/*
 * Turns a remaining time into eight characters on a label, and skips the write while the whole
 * second is unchanged.
 */
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>The ranking windows' "hh:mm:ss" countdown; whole days are not shown. It writes once a second, no strings.</summary>
public static class RankingCountdown
{
    public const string TimeUp = "00:00:00";

    /// <summary>
    /// The caller keeps shownSecond between calls; starting it at 0 relies on the label already
    /// reading TimeUp. A null label leaves it untouched. One day and 02:03:04 left shows
    /// "02:03:04".
    /// </summary>
    public static void Show(UiText? label, TimeSpan left, ref long shownSecond)
    {
        var second = left > TimeSpan.Zero ? (long)left.TotalSeconds : 0;
        if (label == null || second == shownSecond) return;
        shownSecond = second;
        if (second == 0)
        {
            label.SetCharacters(TimeUp);
            return;
        }
        Span<char> text = stackalloc char[8];
        Two(text, 0, left.Hours);
        text[2] = ':';
        Two(text, 3, left.Minutes);
        text[5] = ':';
        Two(text, 6, left.Seconds);
        label.SetCharacters(text);
    }

    /// <summary>
    /// Needs a value from 0 to 99: 7 gives '0' and '7'.
    /// </summary>
    private static void Two(Span<char> text, int at, int value)
    {
        text[at] = (char)('0' + value / 10);
        text[at + 1] = (char)('0' + value % 10);
    }
}
