using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Shell;

/// <summary>The clipboard through the headless host's recording shell.</summary>
public sealed class ClipboardTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("SSID:12345", "SSID:12345")]
    [InlineData("名前 ü", "名前 ü")]
    [InlineData(null, "")] // null is written as an empty text, never left as the old one
    public void SetText_IsRecordedAndReadBack(string? text, string expected)
    {
        Clipboard.SetText("before");

        Clipboard.SetText(text);

        Assert.Equal(expected, Clipboard.GetText());
        Assert.Equal(["before", expected], _host.Shell.ClipboardWrites);
    }

    [Fact]
    public void NothingWritten_ReadsEmpty() => Assert.Equal(string.Empty, Clipboard.GetText());

    [Fact]
    public void Clear_EmptiesTheClipboard()
    {
        Clipboard.SetText("x");

        _host.Shell.Clear();

        Assert.Equal(string.Empty, Clipboard.GetText());
        Assert.Empty(_host.Shell.ClipboardWrites);
    }
}
