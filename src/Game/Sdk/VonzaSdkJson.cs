/*
 * Turns maps into JSON text by appending to one StringBuilder. The object overload of Write goes
 * through WriteObject and WriteValue, which call each other for nested maps and lists, while the
 * text overload writes its entries directly. Keys and texts all pass through WriteString, the one
 * place where escaping happens. Nesting has no depth limit, so a map must not contain itself.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Game.Sdk;

/// <summary>
/// Writes a bridge call's map as one JSON object, entries in the map's order. Numbers go out in their invariant text,
/// texts escaped with every character outside 32..126 as \uXXXX (lower-case hex), so the native side gets plain ASCII.
/// </summary>
public static class VonzaSdkJson
{
    /// <summary>
    /// A null map gives "{}", so the result is a JSON object in either case. Repeated keys in the
    /// sequence are not merged; each entry is written.
    /// </summary>
    public static string Write(IEnumerable<KeyValuePair<string, object>>? data)
    {
        if (data is null) return "{}";
        var sb = new StringBuilder(64);
        WriteObject(sb, data);
        return sb.ToString();
    }

    /// <summary>A map of texts (the header and user info) in the same form.</summary>
    public static string Write(IEnumerable<KeyValuePair<string, string>>? data)
    {
        if (data is null) return "{}";
        var sb = new StringBuilder(64);
        sb.Append('{');
        var first = true;
        foreach (var (key, value) in data)
        {
            if (!first) sb.Append(',');
            first = false;
            WriteString(sb, key);
            sb.Append(':');
            // Both key and value must be non-null here, because WriteString loops over the text;
            // only WriteValue can write a JSON null.
            WriteString(sb, value);
        }
        return sb.Append('}').ToString();
    }

    private static void WriteObject(StringBuilder sb, IEnumerable<KeyValuePair<string, object>> data)
    {
        sb.Append('{');
        var first = true;
        foreach (var (key, value) in data)
        {
            // The comma goes before each entry but the first, so no trailing comma needs removing:
            // a=1, b=2 gives {"a":1,"b":2}.
            if (!first) sb.Append(',');
            first = false;
            WriteString(sb, key);
            sb.Append(':');
            WriteValue(sb, value);
        }
        sb.Append('}');
    }

    private static void WriteValue(StringBuilder sb, object? value)
    {
        // The order of cases matters: a string is also an IEnumerable, and so are maps, so both
        // must be tested before the list case or they would be written as arrays.
        switch (value)
        {
            case null: sb.Append("null"); break;
            case string s: WriteString(sb, s); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case char c: WriteString(sb, c.ToString()); break;
            case sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal:
                sb.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case IEnumerable<KeyValuePair<string, object>> map: WriteObject(sb, map); break;
            // Catches maps of other type arguments, such as Dictionary<string, int>, which don't
            // match the case above. Keys are turned into invariant text.
            case IDictionary dict:
                sb.Append('{');
                var firstEntry = true;
                foreach (DictionaryEntry e in dict)
                {
                    if (!firstEntry) sb.Append(',');
                    firstEntry = false;
                    WriteString(sb, Convert.ToString(e.Key, CultureInfo.InvariantCulture) ?? string.Empty);
                    sb.Append(':');
                    WriteValue(sb, e.Value);
                }
                sb.Append('}');
                break;
            case IEnumerable list:
                sb.Append('[');
                var firstItem = true;
                foreach (var item in list)
                {
                    if (!firstItem) sb.Append(',');
                    firstItem = false;
                    WriteValue(sb, item);
                }
                sb.Append(']');
                break;
            // Other types go out as quoted text; an enum value, for instance, is written as its
            // name.
            default: WriteString(sb, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty); break;
        }
    }

    private static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c is < ' ' or > '~') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
