namespace Engine.Diagnostics;

/// <summary>
/// Takes the rich-text tags that log lines borrow from on-screen text ("&lt;color=...&gt;", "&lt;/color&gt;",
/// "&lt;b&gt;", "&lt;i&gt;", "&lt;size=N&gt;" and their closings) out of a line meant for a person reading a console or
/// a file. Only those tags: a generic type or an arrow in a message ("List&lt;int&gt;", "a &lt; b") stays as written.
/// </summary>
public static class LogMarkup
{
    private const int StackLimit = 512;

    /// <summary>The line without its tags; a line without tags comes back as the same string.</summary>
    public static string Strip(string message)
    {
        if (message.IndexOf('<') < 0) return message;
        var buffer = message.Length <= StackLimit ? stackalloc char[message.Length] : new char[message.Length];
        var length = Strip(message, buffer);
        return length == message.Length ? message : new string(buffer[..length]);
    }

    /// <summary>
    /// Writes the line without its tags to <paramref name="destination"/>, which holds at least the line's length
    /// (taking tags out never lengthens it); returns the number of characters written. Sinks use it to write a line
    /// without making a string of it.
    /// </summary>
    public static int Strip(ReadOnlySpan<char> message, Span<char> destination)
    {
        var written = 0;
        var copied = 0;
        var i = message.IndexOf('<');
        while (i >= 0)
        {
            var end = TagEnd(message, i);
            if (end >= 0)
            {
                message[copied..i].CopyTo(destination[written..]);
                written += i - copied;
                copied = end + 1;
                i = end;
            }
            var next = message[(i + 1)..].IndexOf('<');
            i = next < 0 ? -1 : i + 1 + next;
        }
        message[copied..].CopyTo(destination[written..]);
        return written + message.Length - copied;
    }

    /// <summary>The index of the '&gt;' closing a markup tag that starts at <paramref name="start"/>, or -1.</summary>
    private static int TagEnd(ReadOnlySpan<char> s, int start)
    {
        var close = s[(start + 1)..].IndexOf('>');
        if (close < 0) return -1;
        var end = start + 1 + close;
        var inner = s.Slice(start + 1, end - start - 1);
        if (inner.IndexOf('<') >= 0) return -1;
        var closing = inner.Length > 0 && inner[0] == '/';
        if (closing) inner = inner[1..];
        var eq = inner.IndexOf('=');
        var name = eq >= 0 ? inner[..eq] : inner;
        // Opening colour and size tags carry a value; bold and italic never do; closings never do.
        var valued = name.Equals("color", StringComparison.OrdinalIgnoreCase) || name.Equals("size", StringComparison.OrdinalIgnoreCase);
        var plain = name.Equals("b", StringComparison.OrdinalIgnoreCase) || name.Equals("i", StringComparison.OrdinalIgnoreCase);
        if (!valued && !plain) return -1;
        if (closing || plain) return eq < 0 ? end : -1;
        return eq > 0 && eq < inner.Length - 1 ? end : -1;
    }
}
