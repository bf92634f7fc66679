using System.Text.Json;
using Game.Core.Log;

namespace Game.Core.IO;

/// <summary>
/// The one way to read JSON that comes from outside the program: saves and the texts they hold, tables, level banks,
/// downloads. Such text may hold anything (repeated members, lone surrogate escapes, numbers out of range), and the
/// reader libraries throw more than <see cref="JsonException"/> for it; every such failure becomes one logged error
/// and the default, never a throw.
/// </summary>
public static class OutsideJson
{
    /// <summary>True for what a parse, a walk over a parsed tree or a conversion throws on bad text.</summary>
    public static bool IsReadFailure(Exception e) =>
        e is JsonException
            or InvalidOperationException // lone surrogates, a value of the wrong kind
            or ArgumentException // a repeated member once a parsed object is walked
            or FormatException
            or OverflowException
            or NotSupportedException
            or InvalidCastException
            or KeyNotFoundException
            or IndexOutOfRangeException;

    /// <summary>Runs a read; false with the reason when it failed on the text. Nothing is logged.</summary>
    public static bool TryRead<T>(Func<T> read, out T? value, out string error)
    {
        try
        {
            value = read();
            error = string.Empty;
            return true;
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            value = default;
            error = e.GetType().Name + ": " + e.Message;
            return false;
        }
    }

    /// <summary>Runs a read; on a failure logs "<paramref name="what"/> is unreadable: reason" and answers <paramref name="fallback"/>.</summary>
    public static T? Read<T>(Func<T> read, string what, string? tag, T? fallback = default)
    {
        if (TryRead(read, out var value, out var error)) return value;
        ILog.Error(what + " is unreadable: " + error, tag);
        return fallback;
    }
}
