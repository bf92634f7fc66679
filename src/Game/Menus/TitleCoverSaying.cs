using System.Globalization;
using System.Text;
using Engine.Storage;
using Game.Core.Log;
using Game.State;

namespace Game.Menus;

/// <summary>
/// The title page's choice of the cover saying: an exact-time saying of the group whose time range holds now,
/// never one already shown in that group (recorded in "COVER_RANDOM_INDEX"), else a general saying at random.
/// </summary>
public sealed class TitleCoverSaying
{
    public const string k_CoverRandomIndex = "COVER_RANDOM_INDEX";

    private static readonly string[] _timeFormats = [@"h\:mm", @"hh\:mm", @"h\:mm\:ss", @"hh\:mm\:ss"];

    private readonly List<int> _coverRandomIndexList = new();
    private int _coverGroupIndex;

    /// <summary>The shown indices of <see cref="GroupIndex"/>'s exact-time sayings.</summary>
    public IReadOnlyList<int> ShownIndices => _coverRandomIndexList;

    public int GroupIndex => _coverGroupIndex;

    /// <summary>
    /// Reads the record: "group|i,j," - a value that does not split into two parts at the bar, or whose group is not
    /// a whole number, is ignored; pieces after the bar that are not whole numbers are skipped.
    /// </summary>
    public void ParseCoverRandomIndexList()
    {
        var text = Prefs.GetString(k_CoverRandomIndex, string.Empty);
        if (string.IsNullOrEmpty(text)) return;
        var parts = text.Split('|');
        if (parts.Length != 2 || !TryInt(parts[0], out var group)) return;
        _coverGroupIndex = group;
        foreach (var piece in parts[1].Split(','))
            if (TryInt(piece, out var index)) _coverRandomIndexList.Add(index);
    }

    public bool CheckCoverRandomIndex(int index) => _coverRandomIndexList.Contains(index);

    /// <summary>Writes the group, the bar and every index with a comma after it; nothing while the list is empty.</summary>
    public void SerializationRandomIndexList()
    {
        if (_coverRandomIndexList.Count == 0) return;
        var text = new StringBuilder();
        text.Append(_coverGroupIndex.ToString(CultureInfo.InvariantCulture)).Append('|');
        foreach (var index in _coverRandomIndexList) text.Append(index.ToString(CultureInfo.InvariantCulture)).Append(',');
        Prefs.SetString(k_CoverRandomIndex, text.ToString());
    }

    /// <summary>
    /// The exact-time saying to show at <paramref name="now"/> (time of day), recorded as shown; null when no range
    /// holds now, the group is empty, or count + 1 draws all hit shown indices.
    /// </summary>
    public CoverTextData? PickExactTime(CoverTextConfig? config, TimeSpan now, Random random)
    {
        ParseCoverRandomIndexList();
        if (config is null || config.mExactTimeDatas_.Count == 0) return null;
        CoverTextData? current = null;
        foreach (var data in config.mExactTimeDatas_)
        {
            if (data is null || !Holds(data.mTimeSpanRang_, now)) continue;
            current = data;
            break;
        }
        if (current is null) return null;
        if (current.mGroupId_ != _coverGroupIndex)
        {
            _coverRandomIndexList.Clear();
            _coverGroupIndex = current.mGroupId_;
        }
        var candidates = config.GetExctTimeDatasByGroupId(_coverGroupIndex);
        if (candidates.Count == 0) return null;
        for (var draw = 0; draw <= candidates.Count; draw++)
        {
            var index = random.Next(0, candidates.Count);
            if (CheckCoverRandomIndex(index)) continue;
            _coverRandomIndexList.Add(index);
            SerializationRandomIndexList();
            return candidates[index];
        }
        return null;
    }

    /// <summary>A general saying at random; null without any.</summary>
    public static CoverTextData? PickRandom(CoverTextConfig? config, Random random)
    {
        var list = config?.mDatas_;
        if (list is null || list.Count == 0) return null;
        return list[random.Next(0, list.Count)];
    }

    /// <summary>Both ends are inside; a range whose ends do not read as times of day holds no time.</summary>
    public static bool Holds(CoverTimeRange? range, TimeSpan now)
    {
        if (range is null) return false;
        if (!TryTime(range.mStart_, out var start) || !TryTime(range.mEnd_, out var end))
        {
            ILog.Error($"cover saying time range \"{range.mStart_}\" - \"{range.mEnd_}\" is not a time of day; skipped", nameof(UI_TitlePage));
            return false;
        }
        return start <= now && now <= end;
    }

    private static bool TryTime(string? text, out TimeSpan time) =>
        TimeSpan.TryParseExact(text?.Trim(), _timeFormats, CultureInfo.InvariantCulture, out time) && time < TimeSpan.FromDays(1);

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
