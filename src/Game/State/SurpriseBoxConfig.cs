/*
 * Turns the raw values of the surprise-box rule into typed fields once, in the constructor; the
 * two string parsers tolerate bad text instead of throwing. SurpriseBoxManager then tests a level
 * against the range and the type's own condition, and hands propData to the window.
 */
using System.Globalization;

namespace Game.State;

/// <summary>The surprise-box rule of the remote A/B key "SurpriseBoxConfig", read from its value object.</summary>
public sealed class SurpriseBoxConfig
{
    public SurpriseBoxType mType;
    /// <summary>
    /// Null when no reward text was given; an empty list when text was given but no entry could be
    /// read.
    /// </summary>
    public List<PropData>? propData;
    public int startLevel;
    /// <summary>-1: no end.</summary>
    public int endLevel = -1;
    /// <summary>
    /// A fraction, not a percentage: a configured 25 is stored as 0.25. In Random mode it is added
    /// at every miss, so the checks run at 0.25, 0.5, 0.75 and 1.
    /// </summary>
    public float probability;
    /// <summary>
    /// Normal mode needs a gap larger than this: with interval 3 and a last opening at level 10,
    /// level 14 is the first to qualify.
    /// </summary>
    public int interval;

    public SurpriseBoxConfig(int type, string? reward, string? range, int probability, int interval)
    {
        mType = type switch
        {
            2 => SurpriseBoxType.FollowStepCard,
            1 => SurpriseBoxType.Random,
            _ => SurpriseBoxType.Normal,
        };
        propData = ParseReward(reward);
        ParseRange(range);
        this.probability = probability / 100f;
        this.interval = interval;
    }

    // "kind,count;kind,count": kind 2 is the shuffle, any other kind the hint; malformed entries are skipped.
    private static List<PropData>? ParseReward(string? reward)
    {
        if (string.IsNullOrEmpty(reward)) return null;
        var list = new List<PropData>();
        foreach (var entry in reward.Split(';'))
        {
            var parts = entry.Split(',');
            if (parts.Length != 2 || !TryInt(parts[0], out var kind) || !TryInt(parts[1], out var count)) continue;
            list.Add(new PropData(kind == 2 ? GamePropType.eMatchShuffleProp : GamePropType.eMatchRecycleProp, count));
        }
        return list;
    }

    /// <summary>
    /// "5,20" gives levels 5 to 20, both included; "5" or "5," sets only the start. A number that
    /// can't be read leaves its field at the default.
    /// </summary>
    private void ParseRange(string? range)
    {
        if (string.IsNullOrEmpty(range)) return;
        var parts = range.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length > 0 && TryInt(parts[0], out var start)) startLevel = start;
        if (parts.Length > 1 && TryInt(parts[1], out var end)) endLevel = end;
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
