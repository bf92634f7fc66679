using System.Globalization;
using Game.State;

namespace Game.Levels;

/// <summary>One test of a "Group_Config" item: the first-install version or the country.</summary>
public struct ConditionRule : RuleStruct
{
    public const string FirstAppVersionKey = "first_app_version";
    public const string CountryKey = "country";

    public string Key;
    public string ValueType;
    /// <summary>Null when the rule had no "value": such a rule never holds.</summary>
    public List<string>? Values;

    public readonly bool IsUseful()
    {
        if (Values is null || Key is null) return false;
        switch (Key.ToLowerInvariant())
        {
            case FirstAppVersionKey:
                return IsVersionUseful(PlayerDataManager.Instance.FirstInstallVersion);
            case CountryKey:
                var holds = Values.Contains(StrategyGroupManager.Current?.CountryCode ?? string.Empty);
                return ValueType == "not" ? !holds : holds;
            default:
                return false;
        }
    }

    internal readonly bool IsVersionUseful(string installed)
    {
        var values = Values ?? new List<string>();
        switch (ValueType)
        {
            case "less":
                foreach (var v in values)
                    if (CompareVersion(installed, v) <= 0) return true;
                return false;
            case "range":
                return values.Count == 2 && CompareVersion(values[0], installed) != 1 && CompareVersion(values[1], installed) != -1;
            case "greater":
                foreach (var v in values)
                    if (CompareVersion(installed, v) == 1) return true;
                return false;
            case "equal":
                return values.Contains(installed);
            default:
                return false;
        }
    }

    /// <summary>
    /// -1, 0 or 1 by the first differing dotted part; versions of different lengths compare equal, and a part
    /// that is not an integer on either side is skipped.
    /// </summary>
    public static int CompareVersion(string? a, string? b)
    {
        a ??= string.Empty;
        b ??= string.Empty;
        var left = a.Split('.');
        var right = b.Split('.');
        if (left.Length != right.Length || a == b) return 0;
        for (var i = 0; i < left.Length; i++)
        {
            if (!int.TryParse(left[i], NumberStyles.None, CultureInfo.InvariantCulture, out var x)) continue;
            if (!int.TryParse(right[i], NumberStyles.None, CultureInfo.InvariantCulture, out var y)) continue;
            if (x != y) return x < y ? -1 : 1;
        }
        return 0;
    }
}
