using System.Globalization;
using System.Text;

namespace Game.State;

/// <summary>
/// Clamps the counts, levels and times of one save section that a foreign or damaged save put out of range, and
/// reports them in one logged line for the section.
/// </summary>
public sealed class StoreRangeCheck
{
    private readonly string _section;
    private StringBuilder? _fixes;

    public StoreRangeCheck(string section) => _section = section;

    /// <summary>True when a value was clamped.</summary>
    public bool Changed => _fixes is not null;

    public int AtLeast(string name, int value, int min)
    {
        if (value >= min) return value;
        Note(name, value, min);
        return min;
    }

    public long AtLeast(string name, long value, long min)
    {
        if (value >= min) return value;
        Note(name, value, min);
        return min;
    }

    /// <summary>NaN and the infinities are out of range too: they come from a ratio gone wrong, never from play.</summary>
    public float AtLeast(string name, float value, float min)
    {
        if (float.IsFinite(value) && value >= min) return value;
        Note(name, value, min);
        return min;
    }

    /// <summary>Clamps every entry of a list in place.</summary>
    public void AtLeast(string name, List<int> values, int min)
    {
        for (var i = 0; i < values.Count; i++) values[i] = AtLeast(name + "[" + i + "]", values[i], min);
    }

    /// <summary>Clamps every entry of a list in place; non-finite entries too.</summary>
    public void AtLeast(string name, List<float> values, float min)
    {
        for (var i = 0; i < values.Count; i++) values[i] = AtLeast(name + "[" + i + "]", values[i], min);
    }

    /// <summary>Clamps every value of a map in place.</summary>
    public void AtLeast<TKey>(string name, Dictionary<TKey, int> values, int min) where TKey : notnull
    {
        List<TKey>? low = null;
        foreach (var (key, value) in values)
        {
            if (value < min) (low ??= new List<TKey>()).Add(key);
        }
        if (low is null) return;
        foreach (var key in low) values[key] = AtLeast(name + "[" + key + "]", values[key], min);
    }

    /// <summary>Logs the one line of this section when anything was clamped.</summary>
    public void Report()
    {
        if (_fixes is not null) StoreLog.Error("Out-of-range values in the saved " + _section + " were clamped: " + _fixes);
    }

    private void Note(string name, IFormattable value, IFormattable min)
    {
        _fixes = _fixes is null ? new StringBuilder() : _fixes.Append(", ");
        _fixes.Append(name).Append(' ').Append(value.ToString(null, CultureInfo.InvariantCulture))
            .Append(" -> ").Append(min.ToString(null, CultureInfo.InvariantCulture));
    }
}
