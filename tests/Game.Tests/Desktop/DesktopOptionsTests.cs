using Game.Desktop;

namespace Game.Tests.Desktop;

public class DesktopOptionsTests
{
    [Theory]
    [InlineData(new string[0], 0, null, null)]
    [InlineData(new[] { "--frames", "60" }, 60, null, null)]
    [InlineData(new[] { "--frames", "5", "--screenshot", "/tmp/a.png", "--data-dir", "/tmp/d" }, 5, "/tmp/a.png", "/tmp/d")]
    public void TryParse_ReadsEveryOption(string[] args, int frames, string? shot, string? dataDir)
    {
        Assert.True(DesktopOptions.TryParse(args, out var o, out var error), error);
        Assert.Equal(frames, o.Frames);
        Assert.Equal(shot, o.ScreenshotPath);
        Assert.Equal(dataDir, o.DataDir);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--frames", "3")] // a flag is not a path
    [InlineData("--data-dir")]
    [InlineData("--fullscreen")]
    public void TryParse_RefusesMalformedOptions(params string[] args)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void Main_WithoutDisplay_ExitsWithItsOwnCode()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var data = Directory.CreateTempSubdirectory("jt-desktop-");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Assert.Equal(Program.ExitNoDisplay, Program.Main(["--frames", "1", "--data-dir", data.FullName]));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
            data.Delete(true);
        }
    }

    [Fact]
    public void Main_WithBadOptions_ExitsWithUsageCode() => Assert.Equal(Program.ExitUsage, Program.Main(["--frames", "x"]));
}
