/*
 * Checks the exact text and level that the log helpers write. Rows in Lines pair a delayed write
 * with its expected line, and the theory runs the write inside a LogCapture. The remaining tests
 * write several lines and compare the captured sequence, covering step numbers and the level
 * filter. Step counters outlive a capture, so those tests need tags of their own.
 */
using Engine.Diagnostics;
using Game.Core.Log;

namespace Game.Tests.Core;

public class LogTests
{
    /// <summary>
    /// Rows hold actions instead of finished lines, so that the write happens after the capture is
    /// in place. A null or empty tag drops the brackets, while a null message still leaves the tag
    /// and its space, as in "[Store] ".
    /// </summary>
    public static TheoryData<Action, LogType, string> Lines => new()
    {
        { () => ILog.Warning("full", "Store"), LogType.Warning, "[Store] full" },
        { () => ILog.Warning("full", ""), LogType.Warning, "full" },
        { () => ILog.Warning("full", null), LogType.Warning, "full" },
        { () => ILog.Error(null, "Store"), LogType.Error, "[Store] " },
        { () => ILog.Error(null, null), LogType.Error, "" },
        { () => ILog.Log(42), LogType.Log, "42" },
        { () => ILog.Trace("go", "#fff", "Load"), LogType.Log, "<color=#fff>[Load]  go</color>" },
        // untagged trace keeps the single space inside the markup
        { () => ILog.Trace("go", "#fff", ""), LogType.Log, "<color=#fff> go</color>" },
        // an interpolated message makes the same line
        { () => ILog.Trace($"ClickCard : {34} {40800}", "#aaaaaa"), LogType.Log, "<color=#aaaaaa> ClickCard : 34 40800</color>" },
        { () => ILog.Trace($"go {1}", "#fff", "Load"), LogType.Log, "<color=#fff>[Load]  go 1</color>" },
        { () => TodoLog.Warning("later"), LogType.Warning, "<color=#00DCF6>Todo later</color>" },
        { () => TodoLog.Error("later"), LogType.Error, "Todo later" },
        { () => LayerStrategyLog.Debug(7), LogType.Log, "<color=#00cc00>[LayerStrategy]  7</color>" },
        { () => RewardLayerLevelStrategyLog.Warning("w"), LogType.Warning, "[RewardQuestionStrategy] w" },
        { () => SpecificLayerLevelStrategyLog.Error("e"), LogType.Error, "[DesignQuestionStrategy] e" },
        { () => LogManager.Log("{0}-{1}", 1, "a"), LogType.Log, "1-a" },
        { () => LogManager.Log("{2}", 1), LogType.Log, "{2}" },
        { () => Debug.LogWarningFormat("x{0}", 5), LogType.Warning, "x5" },
        { () => Debug.LogError("bad", new object()), LogType.Error, "bad" },
    };

    [Theory, MemberData(nameof(Lines))]
    public void Line_HasTheSpecifiedTextAndLevel(Action write, LogType type, string text)
    {
        using var log = new LogCapture();
        write();
        // Single also fails on zero or several lines, so a helper that writes twice is caught
        // here.
        Assert.Equal((type, text), log.Single());
    }

    [Fact]
    public void Step_NumbersPerTag_AndStepErrorAdvancesTheNumber()
    {
        using var log = new LogCapture();
        // Numbers are counted per tag, so a fresh Guid in the tag makes counting start at 1
        // whatever ran earlier.
        var a = "StepA" + Guid.NewGuid();
        var b = "StepB" + Guid.NewGuid();
        ILog.Step("one", "c", a);
        ILog.Step("first", "c", b);
        // The error takes number 2 of tag a without printing it, so the next step of that tag
        // shows [3]. Tag b keeps its own count.
        ILog.StepError("oops", "c", a);
        ILog.Step("three", "c", a);
        Assert.Equal(new[]
        {
            (LogType.Log, $"<color=c>[{a}]  [1] one</color>"),
            (LogType.Log, $"<color=c>[{b}]  [1] first</color>"),
            (LogType.Error, $"[{a}]  oops"),
            (LogType.Log, $"<color=c>[{a}]  [3] three</color>"),
        }, log.Lines);
    }

    [Theory]
    [InlineData(LogType.Warning, new[] { LogType.Warning, LogType.Error, LogType.Exception })]
    [InlineData(LogType.Exception, new[] { LogType.Exception })]
    [InlineData(LogType.Log, new[] { LogType.Log, LogType.Warning, LogType.Error, LogType.Exception })]
    public void Filter_PassesOnlyLevelsAtOrBelowIt(LogType filter, LogType[] passed)
    {
        using var log = new LogCapture();
        // Init has to follow the capture, whose constructor sets the filter to Log and would
        // overwrite this level.
        ILog.Init(filter);
        ILog.Log("info");
        ILog.Trace("trace", "c", "t");
        ILog.Warning("w", "t");
        ILog.Error("e", "t");
        Debug.LogException(new InvalidOperationException("x"));
        // Distinct keeps first-seen order and folds Log and Trace into one entry, so the writes
        // above must run in the same order of levels as the expected arrays.
        Assert.Equal(passed, log.Lines.Select(l => l.Type).Distinct());
    }
}
