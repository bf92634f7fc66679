using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// What the console and file sinks share: the level's name and a per-thread character buffer in which a sink puts
/// its whole line together, so that writing a line makes no string beyond the caller's message.
/// </summary>
internal static class LogLine
{
    // Longer lines (stack traces) get a buffer of their own rather than keeping a large one alive per thread.
    private const int KeptLength = 4096;

    [ThreadStatic] private static char[]? _buffer;

    public static string LevelName(LogType type) => type switch
    {
        LogType.Error => "Error",
        LogType.Assert => "Assert",
        LogType.Warning => "Warning",
        LogType.Log => "Log",
        LogType.Exception => "Exception",
        _ => ((int)type).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>A buffer of at least <paramref name="length"/> characters, for use before the next call on this thread.</summary>
    public static char[] Buffer(int length)
    {
        if (length > KeptLength) return new char[length];
        var buffer = _buffer;
        if (buffer is null || buffer.Length < length) _buffer = buffer = new char[Math.Max(length, 256)];
        return buffer;
    }

    /// <summary>"[Level] " and the message without markup, from <paramref name="at"/>; returns where the line ends.</summary>
    public static int Put(char[] line, int at, LogType type, string message)
    {
        var name = LevelName(type);
        line[at++] = '[';
        name.CopyTo(line.AsSpan(at));
        at += name.Length;
        line[at++] = ']';
        line[at++] = ' ';
        return at + LogMarkup.Strip(message, line.AsSpan(at));
    }

    /// <summary>The characters <see cref="Put"/> needs at most beyond the message.</summary>
    public static int Overhead(LogType type) => LevelName(type).Length + 3;
}
