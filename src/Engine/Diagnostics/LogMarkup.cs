using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Takes the rich-text tags that log lines borrow from on-screen text ("&lt;color=...&gt;", "&lt;/color&gt;",
/// "&lt;b&gt;", "&lt;i&gt;", "&lt;size=N&gt;" and their closings) out of a line meant for a person reading a console or
/// a file. Only those tags: a generic type or an arrow in a message ("List&lt;int&gt;", "a &lt; b") stays as written.
/// </summary>
public static class LogMarkup
{
    public static string Strip(string message)
    {
        var first = message.IndexOf('<');
        if (first < 0) return message;
        StringBuilder? sb = null;
        var copied = 0;
        for (var i = first; i >= 0 && i < message.Length; i = message.IndexOf('<', i + 1))
        {
            var end = TagEnd(message, i);
            if (end < 0) continue;
            sb ??= new StringBuilder(message.Length);
            sb.Append(message, copied, i - copied);
            copied = end + 1;
            i = end;
        }
        if (sb == null) return message;
        sb.Append(message, copied, message.Length - copied);
        return sb.ToString();
    }

    /// <summary>The index of the '&gt;' closing a markup tag that starts at <paramref name="start"/>, or -1.</summary>
    private static int TagEnd(string s, int start)
    {
        var end = s.IndexOf('>', start + 1);
        if (end < 0) return -1;
        var inner = s.AsSpan(start + 1, end - start - 1);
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
