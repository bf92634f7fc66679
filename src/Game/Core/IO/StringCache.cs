/*
 * Formats each value once with the format and provider fixed at construction, then answers repeats
 * from a dictionary keyed by the value. Get does both jobs: a hit returns the stored string, a
 * miss formats, stores and returns.
 */
using System.Globalization;

namespace Game.Core.IO;

/// <summary>Remembers the formatted text of every value formatted once; entries are never removed.</summary>
public sealed class StringCache<T> where T : notnull
{
    private readonly Dictionary<T, string> _cache;
    private readonly string _format;
    private readonly IFormatProvider _formatter;

    public StringCache(string? format, IFormatProvider? formatter, int capacity)
    {
        // The value fills slot {0}, so a custom format must be a composite one such as "{0:N0}".
        _format = string.IsNullOrEmpty(format) ? "{0}" : format;
        _formatter = formatter ?? NumberFormatInfo.InvariantInfo;
        _cache = new Dictionary<T, string>(capacity);
    }

    public string Get(T key)
    {
        if (_cache.TryGetValue(key, out var text)) return text;
        text = string.Format(_formatter, _format, key);
        _cache[key] = text;
        return text;
    }
}
