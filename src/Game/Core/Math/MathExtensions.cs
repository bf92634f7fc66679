/*
 * Collects number and array helpers that mostly stand alone. Text output and ToFloat avoid the
 * machine's culture, so results do not vary with regional settings. ToStringFast builds its text
 * in one static buffer under a lock; the other methods keep no state between calls.
 */
using System.Globalization;
using System.Text;

namespace Game.Core.Math;

/// <summary>Stable hashes, suffixed numbers, float parsing and writing, array fill.</summary>
public static class MathExtensions
{
    private static readonly StringBuilder _floatToStrBuf = new(64);
    /// <summary>
    /// Indexed by the power of 1000, so the clamp to 0..6 in ToStringWithSuffix must match its
    /// length.
    /// </summary>
    private static readonly string[] _shortNumberOrders = ["", "k", "M", "G", "T", "P", "E"];
    // Single precision on purpose: it sits a little below 1 / ln 1000, so 1000 stays "1000" and 1000000 is "1000k".
    private const float _invLog1K = 0.14476483f;

    public static int GetStableHashCode(string str)
    {
        if (str is null) throw new ArgumentException("The text must not be null.", nameof(str));
        return GetStableHashCode(str, 0, str.Length);
    }

    /// <summary>Hashes a stretch of a text without cutting it out; the same in every run, unlike string.GetHashCode.</summary>
    public static int GetStableHashCode(string str, int offset, int len)
    {
        // An offset equal to the length is refused even when len is 0, so an empty text throws
        // instead of hashing to 0.
        if (str is null || offset < 0 || len < 0 || offset >= str.Length || offset + len > str.Length)
            throw new ArgumentException("The stretch lies outside the text.");
        if (len == 0) return 0;
        var h = 173;
        unchecked
        {
            // Wraps on overflow by design of the hash. "a" gives 173 * 37 + 97 = 6498.
            for (var i = offset; i < offset + len; i++) h = h * 37 + str[i];
        }
        return h;
    }

    public static string ToStringWithSuffix(int data, int digitsAfterPoint) => ToStringWithSuffix((long)data, digitsAfterPoint);

    public static string ToStringWithSuffix(long data, int digitsAfterPoint)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(digitsAfterPoint);
        var order = 0;
        // long.MinValue has no positive magnitude in 64 bits: it keeps order 0.
        if (data != 0 && data != long.MinValue)
        {
            var magnitude = (double)System.Math.Abs(data);
            // The logarithm to base 1000, rounded down: 1500 gives about 1.06, so order 1 and
            // "1.5k".
            order = (int)System.Math.Floor(System.Math.Log(magnitude) * (double)_invLog1K);
            if (order > 6) order = 6;
            if (order < 0) order = 0;
        }
        // '#' drops trailing zeros. Rounding comes after the order is chosen, so 999999 with two
        // digits prints "1000k".
        var format = digitsAfterPoint == 2 ? "0.##" : "0." + new string('#', digitsAfterPoint);
        var value = data / System.Math.Pow(1000, order);
        return value.ToString(format, CultureInfo.InvariantCulture) + _shortNumberOrders[order];
    }

    /// <summary>
    /// Strict counterpart of ToFloatUnchecked: bad text throws. Commas are accepted as group marks,
    /// so "1,234.5" is 1234.5.
    /// </summary>
    public static float ToFloat(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }

    /// <summary>Never fails: digits are read, "-" anywhere makes it negative, everything else is skipped.</summary>
    public static float ToFloatUnchecked(string? text)
    {
        if (text is null) return 0f;
        float sign = 1f, whole = 0f;
        var i = 0;
        for (; i < text.Length; i++)
        {
            var c = text[i];
            // Skipped characters do not end the number, so "1e3" reads as 13. The first '.' ends
            // this loop, and a '-' after it is ignored.
            if (c is >= '0' and <= '9') whole = whole * 10f + (c - '0');
            else if (c == '-') sign = -1f;
            else if (c == '.') { i++; break; }
        }
        float fraction = 0f, scale = 0.1f;
        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (c is >= '0' and <= '9')
            {
                // Each digit weighs a tenth of the one before; a second '.' is skipped, so "1.2.5"
                // reads as 1.25.
                fraction += scale * (c - '0');
                scale *= 0.1f;
            }
        }
        return sign * (fraction + whole);
    }

    /// <summary>Up to five fraction digits, without the platform's number formatting.</summary>
    public static string ToStringFast(float data)
    {
        lock (_floatToStrBuf)
        {
            var sb = _floatToStrBuf;
            sb.Clear();
            var a = System.Math.Abs(data);
            // The whole part is held in a uint, so the magnitude must stay below 4294967296.
            var whole = (uint)a;
            var f = (float)((a - whole) * 100000f);
            var frac = (uint)f;
            var diff = (float)(f - frac);
            // Rounds to the fifth digit. An exact half goes up when the digits so far are odd or
            // zero, and otherwise stays.
            if (diff > 0.5f || (diff == 0.5f && (frac == 0 || (frac & 1) == 1)))
            {
                frac++;
                // Rounding up 99999 carries into the whole part, leaving no fraction to print.
                if (frac >= 100000)
                {
                    frac = 0;
                    whole++;
                }
            }

            // Built from the last character backwards, then reversed in place.
            if (frac != 0)
            {
                var digits = 5;
                // Dropping trailing zeros lowers the digit count too, which keeps leading zeros:
                // for 1.0625, 6250 becomes 625 with four digits, written as 5, 2, 6, 0.
                while (frac % 10 == 0) { frac /= 10; digits--; }
                for (var d = 0; d < digits; d++)
                {
                    sb.Append((char)('0' + frac % 10));
                    frac /= 10;
                }
                sb.Append('.');
            }
            // Runs at least once, so a zero whole part still prints "0".
            do
            {
                sb.Append((char)('0' + whole % 10));
                whole /= 10;
            } while (whole != 0);
            if (data < 0) sb.Append('-');

            for (int l = 0, r = sb.Length - 1; l < r; l++, r--) (sb[l], sb[r]) = (sb[r], sb[l]);
            return sb.ToString();
        }
    }

    /// <summary>
    /// Fills only the first length elements; zero or a negative length changes nothing.
    /// </summary>
    public static void Fill<T>(T[] array, T value, int length)
    {
        if (array is null || array.Length < length) throw new ArgumentException("The array is missing or shorter than the length.");
        if (length < 1) return;
        array[0] = value;
        var filled = 1;
        // Doubles the filled part by copying it onto the space behind: length 5 goes 1, 2, 4, and
        // the copy after the loop adds the last one.
        while (filled * 2 <= length)
        {
            Array.Copy(array, 0, array, filled, filled);
            filled *= 2;
        }
        if (filled < length) Array.Copy(array, 0, array, filled, length - filled);
    }
}
