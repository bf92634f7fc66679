using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Shell;

/// <summary>Opening addresses and minimising through <see cref="Application"/>, as the headless host records them.</summary>
public sealed class DesktopShellTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData("https://example.com", "https://example.com/")]
    [InlineData("https://example.com/store/app?id=jade.terrace&hl=de", "https://example.com/store/app?id=jade.terrace&hl=de")]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    // Quotes and shell characters reach the handler inside its one argument, escaped, never as a command.
    [InlineData("https://example.com/a;rm%20-rf$(x)`y`|z&w", "https://example.com/a;rm%20-rf$(x)%60y%60%7Cz&w")]
    [InlineData("https://example.com/\"quoted\"", "https://example.com/%22quoted%22")]
    public void HttpsAddress_StartsTheHandlerWithTheAddressAsItsOnlyArgument(string url, string argument)
    {
        Application.OpenURL(url);

        var start = Assert.Single(_host.Shell.Started);
        Assert.Equal(AddressLauncher.Handler, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal(string.Empty, start.Arguments);
        Assert.Equal([argument], start.ArgumentList);
        Assert.Empty(_log.Of(LogType.Error));
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://example.com")] // plain http: the game only links secure pages
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:help@example.com")]
    [InlineData("example.com")] // no scheme: relative
    [InlineData("/store/app")]
    [InlineData("https:///no-host")]
    [InlineData("https://user:secret@example.com/")] // a user part can disguise the real host
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\nxdg-open evil")]
    [InlineData(" https://example.com")]
    [InlineData("--help")] // read by the handler as an option, were it passed
    public void AnythingButAnAbsoluteHttpsAddress_IsRefusedWithOneError_AndStartsNothing(string url)
    {
        Application.OpenURL(url);

        Assert.Empty(_host.Shell.Started);
        var error = Assert.Single(_log.Of(LogType.Error));
        Assert.Contains("Address refused", error);
    }

    [Fact]
    public void OverlongAddress_IsRefused()
    {
        Application.OpenURL("https://example.com/" + new string('a', AddressLauncher.MaxLength));

        Assert.Empty(_host.Shell.Started);
        Assert.Contains("Address refused", Assert.Single(_log.Of(LogType.Error)));
    }

    [Fact]
    public void MinimizeWindow_IsRecorded_AndTheHostGoesOn()
    {
        Application.MinimizeWindow();
        Application.MinimizeWindow();
        _host.Step();

        Assert.Equal(2, _host.Shell.MinimizeCount);
        Assert.False(_host.IsQuitting);
        Assert.False(_host.QuitRequested);
        Assert.Equal(1, _host.Clock.FrameCount);
    }
}
