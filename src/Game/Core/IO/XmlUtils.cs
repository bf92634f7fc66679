/*
 * Scans XML text in place: the methods share a caller's index, move it past what they read and cut
 * out only what is asked for. ParseAttributes drives the others, skipping blanks, reading each
 * name as text or as a stable hash, and noting where the value lies.
 */
using Game.Core.Math;

namespace Game.Core.IO;

/// <summary>Character scanner under the light XML reader: white space, comments and attribute lists.</summary>
public static class XmlUtils
{
    private static bool IsSpace(char c) => c is ' ' or '\t' or '\n' or '\r';

    public static void SkipWhitespace(string str, ref int i)
    {
        while (i < str.Length)
        {
            var c = str[i];
            if (IsSpace(c))
            {
                i++;
                continue;
            }
            if (c == '<' && i + 4 < str.Length && str[i + 1] == '!' && str[i + 2] == '-' && str[i + 3] == '-')
            {
                i += 4;
                while (i + 2 < str.Length && !(str[i] == '-' && str[i + 1] == '-')) i++;
                // The loop stops on the first "--"; the 3 covers those two and the character
                // after. On an unclosed comment the index can end past the text, so later bounds
                // tests use >= or <.
                i += 3;
                continue;
            }
            break;
        }
    }

    public static string GetValue(string str, ref int i, char endChar, char endChar2, bool stopOnSpace)
    {
        var start = i;
        var len = SkipValue(str, ref i, endChar, endChar2, stopOnSpace);
        return str.Substring(start, len);
    }

    public static int GetHashedValue(string str, ref int i, char endChar, char endChar2, bool stopOnSpace)
    {
        var start = i;
        var len = SkipValue(str, ref i, endChar, endChar2, stopOnSpace);
        return MathExtensions.GetStableHashCode(str, start, len);
    }

    /// <summary>
    /// Leaves the index on the stopping character, or at the end of the text; the caller steps over
    /// it.
    /// </summary>
    public static int SkipValue(string str, ref int i, char endChar, char endChar2, bool stopOnSpace)
    {
        var start = i;
        while (i < str.Length)
        {
            var c = str[i];
            if (c == endChar || c == endChar2 || (stopOnSpace && IsSpace(c))) break;
            i++;
        }
        return i - start;
    }

    public static void ParseAttributes(string str, ref int i, List<XmlAttribute> list, char endChar, char endChar2, bool useHashesForNames)
    {
        list.Clear();
        while (true)
        {
            SkipWhitespace(str, ref i);
            if (i >= str.Length || str[i] == endChar || str[i] == endChar2) return;

            var attribute = new XmlAttribute();
            // '\0' fills the unused second end character, leaving '=' and white space to end a
            // name.
            if (useHashesForNames) attribute.NameHash = GetHashedValue(str, ref i, '=', '\0', true);
            else attribute.Name = GetValue(str, ref i, '=', '\0', true);

            SkipWhitespace(str, ref i);
            // Steps over the '='. In id = "7" the quote test then sees '"', and the value starts
            // at 7 with length 1.
            i++;
            SkipWhitespace(str, ref i);

            var quote = i < str.Length ? str[i] : '\0';
            if (quote != '"' && quote != '\'') throw new FormatException("Unexpected token after " + attribute.Name);
            i++;
            attribute.ValueStart = i;
            // Only the opening quote's own kind ends the value, so endChar may appear inside it.
            attribute.ValueLength = SkipValue(str, ref i, quote, quote, false);
            i++;
            list.Add(attribute);
        }
    }
}
