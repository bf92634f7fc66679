/*
 * Turns the program's argument list into one set of options, or into a message about the first
 * problem met. TryParse walks the arguments once from left to right; an option that needs a value
 * takes the argument behind it, and its case checks that value before the walk goes on. Rules that
 * concern two options are checked only after the walk, so they hold in whatever order the options
 * were typed. Setters are private, so parsing alone fills the properties. Apart from the
 * --travel-remote folder, paths are kept as typed here, without a look at the disk.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Game.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Repeats by hand what code decides: the default of ConsoleLevel, the limit in MaxFileBytes,
    /// the pattern in NowFormat and the option names in TryParse. A change to one of those needs
    /// the same change here.
    /// </summary>
    public const string Usage =
        "usage: JadeTerrace [--frames N] [--screenshot PATH] [--data-dir DIR] [--level LEVEL | --question FILE[#I]]\n" +
        "                   [--seed N] [--script FILE] [--log-level LEVEL] [--open NAME] [--tester]\n" +
        "                   [--offline-sdk] [--travel-remote ADDRESS|DIR] [--now yyyy-MM-ddTHH:mm]\n" +
        "  --frames N           run N frames, then quit as if the window were closed\n" +
        "  --screenshot PATH    save the last frame as a PNG\n" +
        "  --data-dir DIR       keep saves and settings in DIR (created if missing; it must be writable)\n" +
        "  --level LEVEL        open a game after start-up: guide, N, dc[:yyyy-MM-dd] or journey[:T] (needs --data-dir)\n" +
        "  --question FILE[#I]  play level I (default 0) of a level file as a normal game (needs --data-dir)\n" +
        "  --seed N             seed every random draw\n" +
        "  --script FILE        input script, lines \"FRAME ACTION ARGS\"; frames advance 1/60 s each\n" +
        "  --log-level LEVEL    what the console shows: log, warning (default) or error; log.txt keeps every line\n" +
        "  --open NAME          open the registered window NAME once the first screen takes touch\n" +
        "  --tester             tester mode: F10, F11 and F12 open the tester windows UI_Tips, UI_GameDebug, UI_Debug\n" +
        "  --offline-sdk        no simulated native SDK: every SDK call answers its offline default\n" +
        "  --travel-remote ADDRESS|DIR  the travel package's content server: an http:// or https:// address, or a folder\n" +
        "  --now yyyy-MM-ddTHH:mm  the game's calendar starts at that local time and runs on from it\n" +
        "FILE is a regular file of at most 16 MB. The data folder (--data-dir, else " + GameInfo.DataDirEnvironmentVariable + ", else the\n" +
        "platform's user-data folder) is checked at start; anything wrong stops the program with exit code 2.";

    /// <summary>
    /// The quoted T is a literal letter. The match is exact: a one-digit month, added seconds or a
    /// time zone make it fail.
    /// </summary>
    public const string NowFormat = "yyyy-MM-dd'T'HH:mm";

    /// <summary>Largest script or level file read (the usage and README say 16 MB); read whole, before any window.</summary>
    public const long MaxFileBytes = 16L << 20;

    /// <summary>0: run until the window is closed.</summary>
    public int Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// Null when the option is absent; DataFolder then goes on to the environment variable and
    /// after that to the platform's folder.
    /// </summary>
    public string? DataDir { get; private set; }
    public bool ShowHelp { get; private set; }
    public LevelChoice? Level { get; private set; }
    public string? QuestionFile { get; private set; }
    /// <summary>
    /// Set together with QuestionFile from the one --question value. It is also 0 when the option
    /// is absent, so test QuestionFile to learn whether a level was named.
    /// </summary>
    public int QuestionIndex { get; private set; }
    /// <summary>
    /// Null means not given; 0 and negative numbers are seeds like others.
    /// </summary>
    public int? Seed { get; private set; }
    public string? ScriptPath { get; private set; }

    /// <summary>The registered window <c>--open</c> names; checked against the window register before any window.</summary>
    public string? OpenWindow { get; private set; }

    /// <summary>Tester mode: the tester setting on and the tester keys armed.</summary>
    public bool Tester { get; private set; }

    /// <summary>The simulated native SDK is left out: the game runs on its offline SDK answers.</summary>
    public bool OfflineSdk { get; private set; }

    /// <summary>The travel package's content server (an http(s) address or an existing folder); null: none.</summary>
    public string? TravelRemote { get; private set; }

    /// <summary>The local time the game's calendar starts at (<c>--now</c>); null: the device's clock.</summary>
    public DateTime? Now { get; private set; }

    /// <summary>The console's level alone; the log file and the game's own filter keep every line.</summary>
    public LogType ConsoleLevel { get; private set; } = LogType.Warning;

    /// <summary>A game opens straight after start-up, skipping the title page, notice and tutorial.</summary>
    public bool OpensGame => Level != null || QuestionFile != null;

    /// <summary>
    /// Stops at the first problem and returns false with its message; options then holds whatever
    /// was set up to that point and should not be used. An option given twice is no error: the
    /// later value replaces the earlier one.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string? error)
    {
        options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Takes the next argument as the current option's value and moves i onto it, so the
            // loop does not read it as an option. With "--frames 60 --tester", i goes from 0 to 1
            // here and the loop continues at 2. An argument starting with "--" is left in place
            // and null returned, so "--script --tester" reports a missing path; a single dash
            // passes, which lets "--seed -5" work. Call it once per option, as a second call would
            // take another argument.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--frames":
                    var n = Value();
                    // Zero is refused because Frames uses it for "no limit". Numbers too large for
                    // an int fail in TryParse and give the same message.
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
                case "--level":
                    // The choice's parser writes into this method's own error, so its message
                    // reaches the caller unchanged. A missing value is handed on as null.
                    if (!LevelChoice.TryParse(Value(), out var choice, out error)) return false;
                    options.Level = choice;
                    break;
                case "--question":
                    var q = Value();
                    if (string.IsNullOrWhiteSpace(q))
                    {
                        error = "--question needs a level file, optionally FILE#I.";
                        return false;
                    }
                    (options.QuestionFile, options.QuestionIndex) = Desktop.QuestionFile.Split(q);
                    break;
                case "--seed":
                    var seedText = Value();
                    if (seedText == null || !int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = "--seed needs a whole number.";
                        return false;
                    }
                    options.Seed = seed;
                    break;
                case "--script":
                    options.ScriptPath = Value();
                    if (string.IsNullOrWhiteSpace(options.ScriptPath))
                    {
                        error = "--script needs a file path.";
                        return false;
                    }
                    break;
                case "--log-level":
                    if (!TryParseLevel(Value(), out var level))
                    {
                        error = "--log-level needs log, warning or error.";
                        return false;
                    }
                    options.ConsoleLevel = level;
                    break;
                case "--open":
                    options.OpenWindow = Value();
                    if (string.IsNullOrWhiteSpace(options.OpenWindow))
                    {
                        error = "--open needs the name of a registered window.";
                        return false;
                    }
                    break;
                case "--tester":
                    options.Tester = true;
                    break;
                case "--offline-sdk":
                    options.OfflineSdk = true;
                    break;
                case "--travel-remote":
                    var remote = Value();
                    // Checked while parsing, but stored as typed.
                    if (!IsTravelRemote(remote))
                    {
                        error = "--travel-remote needs an http:// or https:// address or an existing folder.";
                        return false;
                    }
                    options.TravelRemote = remote;
                    break;
                case "--now":
                    if (!DateTime.TryParseExact(Value(), NowFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var now))
                    {
                        error = "--now needs a local time as yyyy-MM-ddTHH:mm.";
                        return false;
                    }
                    options.Now = now;
                    break;
                case "-h" or "--help":
                    // Parsing goes on after this, so a later bad option, or --level without
                    // --data-dir, still makes the call fail.
                    options.ShowHelp = true;
                    break;
                default:
                    // Stray values end here too: in "--frames 5 6" the 6 is reported as unknown.
                    // Names are matched with their exact case.
                    error = $"Unknown option '{a}'.";
                    return false;
            }
        }
        if (options.Level != null && options.QuestionFile != null)
        {
            error = "--level and --question cannot both be given.";
            return false;
        }
        // Only the option counts here; a folder named by the environment variable does not satisfy
        // it. QuestionFile and Level cannot both be set by now, so the message names the one that
        // was given.
        if (options.OpensGame && options.DataDir == null)
        {
            error = (options.Level != null ? "--level" : "--question") + " needs --data-dir (a fresh folder keeps your own saves safe).";
            return false;
        }
        return true;
    }

    private static bool IsTravelRemote(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (Engine.Packages.RemoteSource.IsWebAddress(text, out _, out var error)) return true;
        // A non-empty error from the address check rejects the text outright; only an empty one
        // lets it be tried as a folder. Directory.Exists answers false for a malformed path
        // instead of throwing.
        return error.Length == 0 && Directory.Exists(text);
    }

    // "error" shows asserts too: they are failures, not notes.
    private static bool TryParseLevel(string? text, out LogType level)
    {
        // LogType.Exception serves as the mark for "not recognised", which covers null and other
        // letter cases such as "Warning". It therefore cannot be offered as a level without
        // another way to signal failure.
        level = text switch
        {
            "log" => LogType.Log,
            "warning" => LogType.Warning,
            "error" => LogType.Assert,
            _ => LogType.Exception,
        };
        return level != LogType.Exception;
    }
}
