using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace Game.Core.Log;

/// <summary>The game's logging facade over the engine log: tags, colour markup and numbered steps.</summary>
public static class ILog
{
    /// <summary>Last step number per tag; never cleared so a tag's numbering runs for the whole process.</summary>
    public static readonly Dictionary<string, int> StepDic = new();

    public static void Init(LogType level) => EngineLog.FilterLevel = level;

    public static void Log(object? log) => EngineLog.Write(LogType.Log, log);

    public static void Warning(object? msg, string? tag = null) => EngineLog.Write(LogType.Warning, Tagged(msg, tag));

    public static void Error(object? msg, string? tag = null) => EngineLog.Write(LogType.Error, Tagged(msg, tag));

    /// <summary>Whether a <see cref="Trace"/> line would be written: hot paths build their text only then.</summary>
    public static bool TraceOn => EngineLog.Passes(LogType.Log);

    public static void Trace(string? msg, string? color, string? tag = null) =>
        EngineLog.Write(LogType.Log, $"<color={color}>{TagPrefix(tag)} {msg}</color>");

    /// <summary>
    /// The same line for an interpolated message: the message is put together in a pooled buffer, so only the whole
    /// line becomes a string (lines written on every tap make one string, not two).
    /// </summary>
    public static void Trace(ref DefaultInterpolatedStringHandler msg, string? color, string? tag = null)
    {
        var line = new DefaultInterpolatedStringHandler(17, 3);
        line.AppendLiteral("<color=");
        line.AppendFormatted(color);
        line.AppendLiteral(">");
        line.AppendFormatted(TagPrefix(tag));
        line.AppendLiteral(" ");
        line.AppendFormatted(msg.Text);
        line.AppendLiteral("</color>");
        msg.Clear();
        EngineLog.Write(LogType.Log, line.ToStringAndClear());
    }

    public static void Step(string? msg, string? color, string tag)
    {
        var n = NextStep(tag);
        Trace(string.Format("[{0}] {1}", n, msg), color, tag);
    }

    /// <summary>Counts as a step of the tag but prints as an error without the number.</summary>
    public static void StepError(string? msg, string? color, string tag)
    {
        NextStep(tag);
        EngineLog.Write(LogType.Error, TagPrefix(tag) + " " + msg);
    }

    public static void Strategy(string? msg) { }

    internal static string Tagged(object? msg, string? tag)
    {
        var text = msg?.ToString() ?? string.Empty;
        return string.IsNullOrEmpty(tag) ? text : string.Format("[{0}] {1}", tag, text);
    }

    private static string TagPrefix(string? tag) => string.IsNullOrEmpty(tag) ? string.Empty : "[" + tag + "] ";

    private static int NextStep(string tag)
    {
        StepDic.TryGetValue(tag, out var n);
        n++;
        StepDic[tag] = n;
        return n;
    }
}
