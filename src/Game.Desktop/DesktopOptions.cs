using System.Globalization;

namespace Game.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
public sealed class DesktopOptions
{
    public const string Usage =
        "usage: JadeTerrace [--frames N] [--screenshot PATH] [--data-dir DIR]\n" +
        "  --frames N         run N frames, then quit as if the window were closed\n" +
        "  --screenshot PATH  save the last frame as a PNG\n" +
        "  --data-dir DIR     keep saves and settings in DIR";

    /// <summary>0: run until the window is closed.</summary>
    public int Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? DataDir { get; private set; }
    public bool ShowHelp { get; private set; }

    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string? error)
    {
        options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--frames":
                    var n = Value();
                    if (n == null || !int.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = "--frames needs a whole number above 0.";
                        return false;
                    }
                    options.Frames = frames;
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Value();
                    if (string.IsNullOrWhiteSpace(options.ScreenshotPath))
                    {
                        error = "--screenshot needs a file path.";
                        return false;
                    }
                    break;
                case "--data-dir":
                    options.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(options.DataDir))
                    {
                        error = "--data-dir needs a folder.";
                        return false;
                    }
                    break;
                case "-h" or "--help":
                    options.ShowHelp = true;
                    break;
                default:
                    error = $"Unknown option '{a}'.";
                    return false;
            }
        }
        return true;
    }
}
