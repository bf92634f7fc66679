/*
 * Checks a mark that asks a "page shown" callback at presented frames and records the first frame
 * for which the answer is true. Each test builds a mark with fixed elapsed-time and clock
 * callbacks, feeds it frame numbers by hand through OnFramePresented, then reads MarkedFrame, the
 * written file and the captured log. The temporary folder and the log sink belong to one test
 * instance, which xUnit creates and disposes for each case, so no mark or log line carries over.
 */
using Engine.Diagnostics;
using Game.Desktop;

namespace Game.Tests.Desktop;

/// <summary>The start-up mark: the first presented frame that shows the page, logged once and written for a bench.</summary>
public sealed class FirstFrameMarkTests : IDisposable
{
    private static readonly DateTimeOffset _moment = DateTimeOffset.FromUnixTimeMilliseconds(1_800_000_000_123);
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("jt-mark-");
    private readonly MemoryLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Delete(true);
    }

    /// <summary>
    /// With the clock at _moment and 812.4 ms elapsed, marking frame 1 must write exactly
    /// "1800000000123 812 1": epoch milliseconds, whole elapsed milliseconds, frame number.
    /// </summary>
    private FirstFrameMark Mark(Func<bool> shown, string? file) =>
        new(shown, () => TimeSpan.FromMilliseconds(812.4), () => _moment, file);

    [Fact]
    public void FramesBeforeThePageShows_AreNotMarked_TheFirstThatShowsItIsMarkedOnce()
    {
        var file = Path.Combine(_dir.FullName, "mark");
        var shown = false;
        var mark = Mark(() => shown, file);
        mark.OnFramePresented(0);
        Assert.Null(mark.MarkedFrame);
        Assert.False(File.Exists(file));

        shown = true;
        mark.OnFramePresented(1);
        // The page still shows here, so marking again would move MarkedFrame to 2 or add a second
        // log line.
        mark.OnFramePresented(2);
        Assert.Equal(1, mark.MarkedFrame);
        Assert.Equal("1800000000123 812 1\n", File.ReadAllText(file));
        Assert.Single(_log.Of(LogType.Log), l => l.Contains("First frame drawn: frame 1, 812 ms"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("  ")] // an empty variable names no file
    public void WithoutAFile_TheMarkIsOnlyLogged(string? file)
    {
        var mark = Mark(() => true, file);
        mark.OnFramePresented(0);
        Assert.Equal(0, mark.MarkedFrame);
        Assert.Single(_log.Of(LogType.Log), l => l.Contains("First frame drawn"));
        Assert.Empty(_log.Of(LogType.Error));
    }

    [Fact]
    public void AFileThatCannotBeWritten_GivesOneErrorAndTheFrameIsStillMarked()
    {
        // The parent folder does not exist, so the write fails while the frame number must still
        // be kept.
        var mark = Mark(() => true, Path.Combine(_dir.FullName, "no-such-folder", "mark"));
        mark.OnFramePresented(0);
        Assert.Equal(0, mark.MarkedFrame);
        Assert.Single(_log.Of(LogType.Error), l => l.Contains("First frame drawn") && l.Contains("could not be written"));
    }

    [Fact]
    public void TheTouchMark_LogsAndWritesUnderItsOwnName()
    {
        var file = Path.Combine(_dir.FullName, "touch");
        var mark = new FirstFrameMark(() => true, () => TimeSpan.FromMilliseconds(1500), () => _moment, file, FirstFrameMark.TouchLabel);
        mark.OnFramePresented(90);
        Assert.Equal("1800000000123 1500 90\n", File.ReadAllText(file));
        Assert.Single(_log.Of(LogType.Log), l => l.Contains("First frame taking touch: frame 90, 1500 ms"));
        Assert.DoesNotContain(_log.Of(LogType.Log), l => l.Contains("First frame drawn"));
    }
}
