using Engine.Diagnostics;
using Engine.Tests.Storage;

namespace Engine.Tests.Logging;

public class LogMarkupTests
{
    [Theory]
    [InlineData("<color=#ff0000>Load failed: a</color>", "Load failed: a")]
    [InlineData("<COLOR=red>x</Color> <b>bold</b> <i>it</i> <size=40>big</size>", "x bold it big")]
    [InlineData("a<color=#0f0>b<color=#00f>c</color>d</color>e", "abcde")] // nested
    [InlineData("List<int> and Dictionary<string, int>", "List<int> and Dictionary<string, int>")] // not markup
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color>no value</color=x>", "<color>no value</color=x>")] // malformed tags stay
    [InlineData("<b=1>x<size=>", "<b=1>x<size=>")]
    [InlineData("unclosed <color=#fff", "unclosed <color=#fff")]
    [InlineData("<<b>x", "<x")]
    [InlineData("", "")]
    public void Strip_RemovesOnlyTheRichTextTags(string line, string shown)
    {
        Assert.Equal(shown, LogMarkup.Strip(line));
    }

    [Fact]
    public void Strip_ReturnsAPlainLineAsIs()
    {
        var line = "no tags here";
        Assert.Same(line, LogMarkup.Strip(line));
    }

    [Fact]
    public void ConsoleAndFileSinks_DropMarkup_TheMemorySinkKeepsIt()
    {
        using var dir = new TempFolder();
        var output = new StringWriter();
        var error = new StringWriter();
        var console = new ConsoleLogSink(output, error);
        var memory = new MemoryLogSink(attach: false);
        using (var file = new FileLogSink(dir.Path))
        {
            foreach (var sink in new ILogSink[] { console, memory, file })
            {
                sink.Write(LogType.Log, "<color=#00ff00>Will Release Held</color>");
                sink.Write(LogType.Error, "<b>Load</b> failed");
            }
        }

        Assert.Equal("[Log] Will Release Held", output.ToString().TrimEnd());
        Assert.Equal("[Error] Load failed", error.ToString().TrimEnd());
        var lines = File.ReadAllLines(dir.File(FileLogSink.FileName));
        Assert.EndsWith("[Log] Will Release Held", lines[0]);
        Assert.EndsWith("[Error] Load failed", lines[1]);
        Assert.Equal([(LogType.Log, "<color=#00ff00>Will Release Held</color>"), (LogType.Error, "<b>Load</b> failed")], memory.Lines);
    }
}
