using Engine.Diagnostics;

namespace Engine.Tests.Storage;

public class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Fact]
    public void NewRun_KeepsThePreviousLog_AndWritesStampedLines()
    {
        File.WriteAllText(_dir.File(FileLogSink.FileName), "last run\n");
        var time = new FixedTime(new DateTimeOffset(2026, 3, 5, 8, 9, 10, 123, TimeSpan.Zero));

        using (var sink = new FileLogSink(_dir.Path, time))
        {
            sink.Write(LogType.Warning, "low on hints");
            sink.Write(LogType.Error, "bad level");
        }

        Assert.Equal("last run\n", File.ReadAllText(_dir.File(FileLogSink.PreviousFileName)));
        Assert.Equal(
            ["2026-03-05 08:09:10.123 [Warning] low on hints", "2026-03-05 08:09:10.123 [Error] bad level"],
            File.ReadAllLines(_dir.File(FileLogSink.FileName)));
    }

    [Fact]
    public void LinesFromManyThreads_AllArriveWhole()
    {
        using (var sink = new FileLogSink(_dir.Path))
            Parallel.For(0, 400, i => sink.Write(LogType.Log, $"line {i}"));

        var lines = File.ReadAllLines(_dir.File(FileLogSink.FileName));
        Assert.Equal(400, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^\S+ \S+ \[Log\] line \d+$", l));
    }

    [Fact]
    public void UnopenableFile_TurnsTheSinkOff_WithoutThrowing()
    {
        var blocker = _dir.Write("blocker", "a file, not a folder");

        using var sink = new FileLogSink(Path.Combine(blocker, "logs"));
        sink.Write(LogType.Error, "nowhere to go");

        Assert.False(sink.IsWriting);
    }
}
