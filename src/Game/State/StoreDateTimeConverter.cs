/*
 * Converts save dates between DateTime and clock text with an offset, in both directions through
 * the zone WallClock reports at that moment. Write moves UTC values onto that zone's clock and
 * appends its offset. Read hands the text to TryParse, which splits off the offset, parses the
 * clock and shifts it into the current zone, so a save read in another zone keeps the instant
 * rather than the digits.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.Time;

namespace Game.State;

/// <summary>
/// Dates of the save: written as local clock time with seven fraction digits and the offset of the game's local
/// zone (2024-03-05T08:09:10.1234567+01:00); read back as local clock time. A date whose offset would put it
/// outside the calendar (the default date written with a positive offset) keeps its clock digits.
/// </summary>
public sealed class StoreDateTimeConverter : JsonConverter<DateTime>
{
    private const string ClockFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("A date must be a text.");
        var text = reader.GetString()!;
        if (!TryParse(text, out var value)) throw new JsonException("Not a date: " + text);
        return value;
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
    {
        var zone = WallClock.Current.LocalZone;
        // Only UTC values are shifted; Local and Unspecified digits count as already on the zone's
        // clock. The Unspecified kind keeps GetUtcOffset from first converting out of the
        // machine's own zone.
        var clock = value.Kind == DateTimeKind.Utc
            ? TimeZoneInfo.ConvertTimeFromUtc(value, zone)
            : DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
        var offset = zone.GetUtcOffset(clock);
        // 27 clock characters, the sign and hh:mm make 33, so 40 is enough.
        Span<char> buffer = stackalloc char[40];
        clock.TryFormat(buffer, out var n, ClockFormat, CultureInfo.InvariantCulture);
        // A custom TimeSpan format prints no sign, so it is written here and the absolute offset
        // follows.
        buffer[n++] = offset < TimeSpan.Zero ? '-' : '+';
        var abs = offset.Duration();
        abs.TryFormat(buffer[n..], out var m, "hh\\:mm", CultureInfo.InvariantCulture);
        writer.WriteStringValue(buffer[..(n + m)]);
    }

    public static bool TryParse(string text, out DateTime value)
    {
        value = default;
        var clockPart = text;
        TimeSpan? offset = null;
        var t = text.IndexOf('T');
        if (t >= 0)
        {
            // The search starts at the T, so the hyphens of the date are not taken for an offset
            // sign.
            var mark = text.Length > 0 && (text[^1] == 'Z' || text[^1] == 'z') ? text.Length - 1 : text.IndexOfAny(['+', '-'], t);
            if (mark > t)
            {
                var zoneText = text[mark..];
                clockPart = text[..mark];
                if (zoneText is "Z" or "z") offset = TimeSpan.Zero;
                else if (TryParseOffset(zoneText, out var o)) offset = o;
                else return false;
            }
        }
        if (!DateTime.TryParse(clockPart, CultureInfo.InvariantCulture, DateTimeStyles.None, out var clock)) return false;
        clock = DateTime.SpecifyKind(clock, DateTimeKind.Unspecified);
        if (offset is { } off)
        {
            // 0001-01-01T00:00:00+01:00 gives -36,000,000,000 ticks, which no DateTime can hold,
            // so the clock keeps its digits.
            var utcTicks = clock.Ticks - off.Ticks;
            if (utcTicks >= DateTime.MinValue.Ticks && utcTicks <= DateTime.MaxValue.Ticks)
                clock = TimeZoneInfo.ConvertTimeFromUtc(new DateTime(utcTicks, DateTimeKind.Utc), WallClock.Current.LocalZone);
        }
        value = DateTime.SpecifyKind(clock, DateTimeKind.Local);
        return true;
    }

    private static bool TryParseOffset(string text, out TimeSpan offset)
    {
        offset = default;
        if (text.Length < 3) return false;
        var sign = text[0] == '-' ? -1 : 1;
        var digits = text[1..].Replace(":", string.Empty);
        if (digits.Length is not (2 or 4) || !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return false;
        // +05:30 and +0530 both give n = 530, hence 5 hours and 30 minutes; +05 gives hours alone.
        var hours = digits.Length == 2 ? n : n / 100;
        var minutes = digits.Length == 2 ? 0 : n % 100;
        if (hours > 14 || minutes > 59) return false;
        // Both parts carry the sign: -03:30 becomes -3 hours and -30 minutes, -210 minutes in all.
        offset = new TimeSpan(sign * hours, sign * minutes, 0);
        return true;
    }
}
