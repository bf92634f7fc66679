/*
 * Sends lines through EngineLog to a console sink that writes into a string and to a memory sink,
 * then compares what each received. The level and the console switch are static, so the
 * constructor changes them and Dispose puts back the values saved in the fields.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Logging;

/// <summary>The console's level hides lines from the console alone; every other sink still gets them.</summary>
public sealed class ConsoleLevelTests : IDisposable
{
    private readonly LogType _level = EngineLog.ConsoleLevel;
    private readonly bool _console = EngineLog.ConsoleEnabled;
    private readonly StringWriter _shown = new();
    private readonly ConsoleLogSink _sink;
    private readonly MemoryLogSink _memory = new();

    public ConsoleLevelTests()
    {
        EngineLog.ConsoleEnabled = false;
        // Both of the sink's writers are the same one, so a line is found whether it goes to
        // output or to error.
        _sink = new ConsoleLogSink(_shown, _shown);
        EngineLog.AddSink(_sink);
    }

    public void Dispose()
    {
        EngineLog.RemoveSink(_sink);
        _memory.Dispose();
        EngineLog.ConsoleLevel = _level;
        EngineLog.ConsoleEnabled = _console;
    }

    /// <summary>
    /// Together the rows fix the order Log, Warning, Assert, Error, with Exception shown even at
    /// Error.
    /// </summary>
    [Theory]
    [InlineData(LogType.Log, LogType.Log, true)]
    [InlineData(LogType.Warning, LogType.Log, false)]
    [InlineData(LogType.Warning, LogType.Warning, true)]
    [InlineData(LogType.Warning, LogType.Error, true)]
    [InlineData(LogType.Warning, LogType.Exception, true)]
    [InlineData(LogType.Assert, LogType.Warning, false)]
    [InlineData(LogType.Assert, LogType.Assert, true)]
    [InlineData(LogType.Assert, LogType.Error, true)]
    [InlineData(LogType.Error, LogType.Assert, false)]
    [InlineData(LogType.Error, LogType.Exception, true)] // an exception is never hidden
    public void ConsoleLevel_HidesLowerLinesFromTheConsoleOnly(LogType consoleLevel, LogType line, bool shown)
    {
        EngineLog.ConsoleLevel = consoleLevel;
        EngineLog.Write(line, "a line");
        Assert.Equal(shown, _shown.ToString().Contains("a line", StringComparison.Ordinal));
        Assert.Equal([(line, "a line")], _memory.Lines);
    }

    [Fact]
    public void ASinksOwnLevel_OverridesTheConsoleLevel()
    {
        EngineLog.ConsoleLevel = LogType.Error;
        var output = new StringWriter();
        // This sink is not added to EngineLog but written to directly, so only its own Level can
        // let the line past the Error set above.
        new ConsoleLogSink(output, output) { Level = LogType.Log }.Write(LogType.Log, "kept");
        Assert.Contains("kept", output.ToString());
    }
}
