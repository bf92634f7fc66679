using System.Globalization;
using Game.Core.Math;

namespace Game.Levels;

/// <summary>
/// The level range of a designer or reward row ("start,interval[,end]") and its random window ("start[,end]").
/// Malformed texts throw: such a row cannot make a bank.
/// </summary>
internal readonly struct BankLevelRange
{
    public int Start { get; }
    public int Interval { get; }
    public int RandomStart { get; }
    public int RandomEnd { get; }

    public BankLevelRange(string? range, string? randomIndexRange)
    {
        var parts = Split(range, 2, "Range");
        Start = parts[0];
        Interval = parts[1];
        var random = Split(randomIndexRange, 1, "RandomIndexRange");
        RandomStart = random[0];
        RandomEnd = random.Length > 1 ? random[1] : int.MaxValue;
    }

    /// <summary>The bank position of a level: its distance from the start in whole intervals.</summary>
    public int IndexOf(int level) => IntMath.Divide(level - Start, Interval);

    public bool IsRandomIndex(int index) => RandomStart <= index && index < RandomEnd;

    private static int[] Split(string? text, int least, string what)
    {
        var items = (text ?? string.Empty).Split(',');
        var values = new List<int>(items.Length);
        foreach (var item in items)
        {
            if (values.Count >= least && item.Length == 0) break; // an absent optional end
            values.Add(int.Parse(item, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        }
        if (values.Count < least) throw new FormatException(what + " needs " + least + " numbers: " + text);
        return values.ToArray();
    }
}
