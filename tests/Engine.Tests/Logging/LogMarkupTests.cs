/*
 * Checks which rich text tags LogMarkup.Strip removes and which sinks apply it: console and file
 * write plain text, while memory keeps the line as given. The last test measures that the console
 * sink allocates nothing per line, using a writer that accepts whole lines only.
 */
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
        // Stripping only ever shortens a line, so a buffer of the line's length is enough. This
        // overload returns how many characters it wrote.
        var buffer = new char[line.Length];
        Assert.Equal(shown, new string(buffer, 0, LogMarkup.Strip(line, buffer)));
    }

    [Fact]
    public void Strip_ReturnsAPlainLineAsIs()
    {
        var line = "no tags here";
        // Compares references, not text: a line without tags must come back without a copy being
        // made.
        Assert.Same(line, LogMarkup.Strip(line));
    }

    [Fact]
    public void ConsoleAndFileSinks_DropMarkup_TheMemorySinkKeepsIt()
    {
        using var dir = new TempFolder();
        var output = new StringWriter();
        var error = new StringWriter();
        var console = new ConsoleLogSink(output, error);
        // Left unattached, so it holds only the two lines the loop writes to it.
        var memory = new MemoryLogSink(attach: false);
        // The block disposes the file sink before the file is read back below.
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
        // Only the end is compared, which leaves room for what the file sink puts before the
        // level.
        Assert.EndsWith("[Log] Will Release Held", lines[0]);
        Assert.EndsWith("[Error] Load failed", lines[1]);
        Assert.Equal([(LogType.Log, "<color=#00ff00>Will Release Held</color>"), (LogType.Error, "<b>Load</b> failed")], memory.Lines);
    }

    // Every match writes log lines; the console sink must put each together without strings of its own.
    [Fact]
    public void ConsoleSink_WritesTheLineWhole_WithoutMakingStrings()
    {
        var output = new LastLineWriter();
        var console = new ConsoleLogSink(output, output);
        const string marked = "<color=#aaaaaa> ClickCard : 34 40800</color>";
        // A first write outside the measurement, so that one-time allocations are not counted.
        console.Write(LogType.Log, marked);

        var before = GC.GetAllocatedBytesForCurrentThread();
        console.Write(LogType.Log, marked);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Reading Line makes a string, so it happens between the two measured spans, and the
        // counter is read afresh after it.
        var first = output.Line;
        before = GC.GetAllocatedBytesForCurrentThread();
        console.Write(LogType.Warning, "SetCombo:4 √");
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The two spaces after [Log] are the sink's own and the one that stood inside the tag.
        // Three lines are the unmeasured write plus the two measured ones.
        Assert.Equal(("[Log]  ClickCard : 34 40800", "[Warning] SetCombo:4 √", 3), (first, output.Line, output.Lines));
    }

    // Keeps only the last line, in a buffer of its own; counts the lines written.
    private sealed class LastLineWriter : TextWriter
    {
        /// <summary>
        /// Allocated once, so that storing a line costs nothing during the measurement. A line over
        /// 256 characters would make CopyTo throw.
        /// </summary>
        private readonly char[] _line = new char[256];
        private int _length;

        public int Lines { get; private set; }
        public string Line => new(_line, 0, _length);
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        /// <summary>
        /// TextWriter's other writes end up here by default, so a sink that put a line together in
        /// pieces would fail the test.
        /// </summary>
        public override void Write(char value) => throw new InvalidOperationException("a line is written whole");

        public override void WriteLine(ReadOnlySpan<char> buffer)
        {
            buffer.CopyTo(_line);
            _length = buffer.Length;
            Lines++;
        }
    }
}
