/*
 * Checks the desktop command line from single options up to the exit code of the whole program.
 * The parsing tests call DesktopOptions, LevelChoice and QuestionFile directly and look at the
 * values or the error text. The Main tests run the program with input it must turn down before
 * play begins, and compare the exit code and, in several cases, what was written to the error
 * stream. That stream and the environment variables belong to the whole process, so a test that
 * replaces them restores them in a finally block. The unusable files come from the shared
 * BadInputFiles fixture.
 */
using Engine.Diagnostics;
using Game.Desktop;

namespace Game.Tests.Desktop;

public class DesktopOptionsTests(BadInputFiles files) : IClassFixture<BadInputFiles>
{
    /// <summary>
    /// Without arguments the frame count is 0 and both paths are null. That 0 can only mean "not
    /// given", because an explicit --frames 0 is refused.
    /// </summary>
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

    /// <summary>
    /// Each row should fail for one reason only: --level 0 comes with a data folder so that the
    /// number alone is at fault. Where a flag stands in place of a value, as in --level --data-dir,
    /// it must not be swallowed as that value.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--frames", "3")] // a flag is not a path
    [InlineData("--data-dir")]
    [InlineData("--fullscreen")]
    [InlineData("--level", "7")] // a game needs a data folder of its own
    [InlineData("--question", "levels.json")]
    [InlineData("--level", "3", "--question", "levels.json", "--data-dir", "/tmp/d")]
    [InlineData("--level", "0", "--data-dir", "/tmp/d")]
    [InlineData("--level", "--data-dir", "/tmp/d")]
    [InlineData("--seed")]
    [InlineData("--seed", "1.5")]
    [InlineData("--script")]
    [InlineData("--log-level")]
    [InlineData("--log-level", "info")]
    [InlineData("--log-level", "Warning")] // levels are lower case, as the usage gives them
    [InlineData("--log-level", "exception")] // exceptions always show; not a level to choose
    [InlineData("--log-level", "--frames", "3")]
    [InlineData("--travel-remote")]
    [InlineData("--travel-remote", "ftp://cdn.example.com")] // only http(s) or a folder
    [InlineData("--travel-remote", "/no/such/folder/at/all")]
    [InlineData("--travel-remote", "https://user@cdn.example.com")]
    [InlineData("--now")]
    [InlineData("--now", "2026-12-26")] // the time of day is needed
    [InlineData("--now", "2026-12-26 12:00")]
    [InlineData("--now", "2026-12-26T12:00:30")]
    [InlineData("--now", "2026-13-26T12:00")]
    public void TryParse_RefusesMalformedOptions(params string[] args)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// A null level stands for leaving the option out, which must give the same result as passing
    /// "warning".
    /// </summary>
    [Theory]
    [InlineData(null, LogType.Warning)]
    [InlineData("log", LogType.Log)]
    [InlineData("warning", LogType.Warning)]
    [InlineData("error", LogType.Assert)] // errors and failed asserts
    public void TryParse_ReadsTheConsoleLevel_WarningsByDefault(string? level, LogType expected)
    {
        string[] args = level == null ? [] : ["--log-level", level];
        Assert.True(DesktopOptions.TryParse(args, out var o, out var error), error);
        Assert.Equal(expected, o.ConsoleLevel);
    }

    [Fact]
    public void TryParse_ReadsNowAsALocalTime()
    {
        // The text has no seconds, so they come out as 0. Without the option Now stays null
        // instead of taking the current time.
        Assert.True(DesktopOptions.TryParse(["--now", "2026-12-26T12:00"], out var o, out var error), error);
        Assert.Equal(new DateTime(2026, 12, 26, 12, 0, 0), o.Now);
        Assert.True(DesktopOptions.TryParse([], out o, out _));
        Assert.Null(o.Now);
    }

    [Fact]
    public void TryParse_ReadsTheCheckOptions()
    {
        // The #4 is split off as the index of the question. The seed -9 begins with a dash but
        // must be read as a number, not as a flag.
        Assert.True(DesktopOptions.TryParse(["--question", "a/levels.json#4", "--seed", "-9", "--script", "s.txt", "--data-dir", "d"], out var o, out var error), error);
        Assert.Equal(("a/levels.json", 4, -9, "s.txt"), (o.QuestionFile, o.QuestionIndex, o.Seed, o.ScriptPath));
        Assert.True(o.OpensGame);
        Assert.True(DesktopOptions.TryParse(["--level", "dc:2026-03-01", "--data-dir", "d"], out o, out error), error);
        // Comparing the whole choice also checks that the parts this form does not use keep their
        // defaults.
        Assert.Equal(new LevelChoice(LevelChoiceKind.DailyChallenge, Date: new DateTime(2026, 3, 1)), o.Level);
    }

    /// <summary>
    /// The level is 0 for each kind but Normal, and the task is null unless a number follows
    /// "journey:".
    /// </summary>
    [Theory]
    [InlineData("guide", LevelChoiceKind.Guide, 0, null)]
    [InlineData("1", LevelChoiceKind.Normal, 1, null)]
    [InlineData("250", LevelChoiceKind.Normal, 250, null)]
    [InlineData("dc", LevelChoiceKind.DailyChallenge, 0, null)]
    [InlineData("journey", LevelChoiceKind.Journey, 0, null)]
    [InlineData("journey:6", LevelChoiceKind.Journey, 0, 6)]
    public void LevelChoice_ReadsEachForm(string text, LevelChoiceKind kind, int level, int? task)
    {
        Assert.True(LevelChoice.TryParse(text, out var choice, out var error), error);
        Assert.Equal((kind, level, task), (choice.Kind, choice.Level, choice.TaskType));
    }

    /// <summary>
    /// journey:7 is one past the highest task accepted above. guide:2 and 7:1 show that these forms
    /// take nothing after a colon, and the dc rows fail on an impossible month and on the wrong
    /// date format.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("level7")]
    [InlineData("guide:2")]
    [InlineData("dc:2026-13-01")]
    [InlineData("dc:01/03/2026")]
    [InlineData("journey:0")]
    [InlineData("journey:7")]
    [InlineData("7:1")]
    public void LevelChoice_RefusesOtherText_NamingIt(string text)
    {
        Assert.False(LevelChoice.TryParse(text, out _, out var error));
        Assert.Contains("--level", error);
    }

    /// <summary>
    /// A # counts as the separator only when a number follows it at the end of the text. Otherwise
    /// it stays part of the file name and the index is 0.
    /// </summary>
    [Theory]
    [InlineData("levels.json", "levels.json", 0)]
    [InlineData("levels.json#12", "levels.json", 12)]
    [InlineData("a#b/levels.json", "a#b/levels.json", 0)]
    [InlineData("levels.json#", "levels.json#", 0)]
    public void QuestionSpec_SplitsTheIndexOffTheFile(string choice, string file, int index) =>
        Assert.Equal((file, index), QuestionFile.Split(choice));

    /// <summary>
    /// A null layout means the file must be refused; otherwise it is text that the returned entry
    /// must contain. Indexes start at 0, so index 1 in a list of one is out of range, and a single
    /// object in place of a list is refused as well.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":\"a\",\"question\":\"000,2:AA\"},{\"id\":\"b\",\"question\":\"000,2:BB\"}]", 1, "000,2:BB")]
    [InlineData("[{\"id\":\"a\",\"question\":\"000,2:AA\"}]", 0, "000,2:AA")]
    [InlineData("[{\"id\":\"a\",\"question\":\"000,2:AA\"}]", 1, null)]
    [InlineData("{\"id\":\"a\",\"question\":\"000,2:AA\"}", 0, null)]
    [InlineData("[{\"id\":\"a\"}]", 0, null)]
    [InlineData("[{\"id\":", 0, null)]
    [InlineData("[{\"id\":\"a\",\"question\":\"\\ud800\"}]", 0, null)] // a lone surrogate
    [InlineData("[{\"id\":\"a\",\"question\":\"000,2:A\"}]", 0, null)] // the board refuses the layout
    [InlineData("[{\"id\":\"a\",\"question\":\"000,2:AA\",\"difficult\":\"hard\"}]", 0, null)] // the game cannot read the level
    [InlineData("[{\"id\":\"a\", /* first */ \"question\":\"000,2:AA\",},]", 0, "000,2:AA")] // the game gets it without the comment
    public void QuestionFile_GivesTheEntryOrAnErrorNamingTheFile(string text, int index, string? layout)
    {
        var file = Path.Combine(Path.GetTempPath(), $"jt-question-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, text);
        try
        {
            var ok = QuestionFile.TryRead(file, index, out var question, out var error);
            Assert.Equal(layout != null, ok);
            if (ok)
            {
                Assert.Contains(layout!, question);
                // The default parser rejects comments and trailing commas. The last row has both
                // in its input, so this passes only if the entry was written out anew rather than
                // cut from the file as it stood.
                using var strict = System.Text.Json.JsonDocument.Parse(question!); // as strict as the game's reader
            }
            else Assert.Contains(file, error);
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Each row must end with the usage code and a message that names the culprit. Rows for the
    /// data folder leave the arguments empty, so the folder comes from the variable or, failing
    /// that, from the platform's own location.
    /// </summary>
    [Theory]
    // arguments ("{name}": a file of the fixture; "--frames 1" is added so nothing runs on), the words the message must
    // hold ('|' between them), then the data-folder variable and the platform's user-data folder when they matter
    [InlineData("--question /nonexistent/levels.json#2 --data-dir /tmp/jt-unused", "/nonexistent/levels.json")]
    [InlineData("--script /nonexistent/play.txt --data-dir /tmp/jt-unused", "/nonexistent/play.txt")]
    [InlineData("--level journey:9 --data-dir /tmp/jt-unused", "journey:9")]
    [InlineData("--question {surrogate} --data-dir {dir}/data", "--question|{surrogate}")] // the layout is a lone surrogate
    [InlineData("--question {refused} --data-dir {dir}/data", "--question|{refused}|card ids")] // the board refuses it
    [InlineData("--question {mistyped} --data-dir {dir}/data", "--question|{mistyped}")] // the game cannot read the level
    [InlineData("--question {pipe} --data-dir {dir}/data", "--question|{pipe}|pipe")] // would wait for a writer for ever
    [InlineData("--question /dev/zero --data-dir {dir}/data", "--question|/dev/zero|device")] // never ends
    [InlineData("--script {pipe}", "--script|{pipe}|pipe")]
    [InlineData("--script /dev/zero", "--script|/dev/zero|device")]
    [InlineData("--script {big}", "--script|{big}|16 MB")] // a good script but for its size
    [InlineData("--data-dir {file}", "--data-dir|{file}")]
    [InlineData("--data-dir {file}/data", "--data-dir|{file}/data")] // under a file: cannot be made
    [InlineData("--data-dir /proc", "--data-dir|/proc")] // a folder even root cannot write in
    [InlineData("--data-dir /sys/kernel/jt", "--data-dir|/sys/kernel/jt")]
    [InlineData("", "JADE_TERRACE_DATA_DIR|{file}/data", "{file}/data")]
    [InlineData("", "JADE_TERRACE_DATA_DIR|/proc/jt", "/proc/jt")]
    [InlineData("", "default data folder|/proc/JadeTerrace", null, "/proc")]
    [InlineData("", "default data folder|{file}/JadeTerrace", null, "{file}")]
    [InlineData("", "default data folder|{file}/JadeTerrace", " ", "{file}")] // a blank variable does not count
    public void Main_WithAFileOrSpecItCannotUse_ExitsWithUsageCode_NamingIt(string args, string named, string? dataDirVariable = null,
        string platformDataRoot = "{dir}/platform")
    {
        // Stands in for the process environment. It answers only for the data folder variable and
        // gives null for other names, so settings on the machine running the test do not affect
        // the outcome.
        string? Environment(string name) => name == GameInfo.DataDirEnvironmentVariable && dataDirVariable != null ? files.Expand(dataDirVariable) : null;
        // Splitting happens after the placeholders are expanded, so a path used in a row must not
        // contain a space.
        var argv = files.Expand(args).Split(' ', StringSplitOptions.RemoveEmptyEntries).Concat(["--frames", "1"]).ToArray();
        var err = Console.Error;
        var captured = new StringWriter();
        try
        {
            Console.SetError(captured);
            Assert.Equal(Program.ExitUsage, Program.Run(argv, Environment, files.Expand(platformDataRoot)));
        }
        finally { Console.SetError(err); }
        // The words are expanded like the arguments, so the message has to show the real path and
        // not just the option.
        foreach (var word in files.Expand(named).Split('|')) Assert.Contains(word, captured.ToString());
    }

    [Fact]
    public void Main_WithABadScriptLine_ExitsWithUsageCode_NamingTheLine()
    {
        var script = Path.Combine(Path.GetTempPath(), $"jt-script-{Guid.NewGuid():N}.txt");
        // The first line is valid and the second uses an unknown command, so the reported line
        // number must be 2, counted from 1.
        File.WriteAllText(script, "0 move 10 10\n5 jump 3 4\n");
        var err = Console.Error;
        var captured = new StringWriter();
        try
        {
            Console.SetError(captured);
            Assert.Equal(Program.ExitUsage, Program.Main(["--script", script]));
        }
        finally
        {
            Console.SetError(err);
            File.Delete(script);
        }
        Assert.Contains("line 2", captured.ToString());
        Assert.Contains("jump", captured.ToString());
    }

    /// <summary>
    /// A null value removes DISPLAY altogether, while the other row names a display that nothing
    /// serves. Both must end with the same exit code and message.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":{free}")] // set, but no X server there: the window library would crash rather than fail
    public void Main_WithoutDisplay_ExitsWithItsOwnCode_SayingItCannotStart(string? displayValue)
    {
        // Read before the try block so that the finally block can put the earlier values back.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        // A real, writable folder lets the data folder check pass, leaving the display as the only
        // thing that can fail.
        var data = Directory.CreateTempSubdirectory("jt-desktop-");
        var err = Console.Error;
        var captured = new StringWriter();
        try
        {
            // The number is the first from 600 to 699 with neither a lock file nor a socket; if
            // none were free, First would throw and fail the test.
            Environment.SetEnvironmentVariable("DISPLAY", displayValue?.Replace("{free}", UnusedDisplayNumber().ToString(System.Globalization.CultureInfo.InvariantCulture)));
            // Cleared as well, since a Wayland session on the test machine could otherwise count
            // as a display.
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Console.SetError(captured);
            Assert.Equal(Program.ExitNoDisplay, Program.Main(["--frames", "1", "--data-dir", data.FullName]));
        }
        finally
        {
            Console.SetError(err);
            // If the variable was not set before, the saved value is null and this removes it
            // again.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
            data.Delete(true);
        }
        Assert.Contains("cannot start: No display", captured.ToString());
    }

    // Far above the numbers the window tests give Xvfb.
    private static int UnusedDisplayNumber() =>
        Enumerable.Range(600, 100).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));

    /// <summary>
    /// A parse failure has to surface as the usage exit code, not as an exception.
    /// </summary>
    [Fact]
    public void Main_WithBadOptions_ExitsWithUsageCode() => Assert.Equal(Program.ExitUsage, Program.Main(["--frames", "x"]));

    /// <summary>
    /// The remote is kept exactly as typed, so "." is not turned into a full path.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com")]
    [InlineData("http://127.0.0.1:8080")]
    [InlineData(".")] // an existing folder
    public void TravelRemote_TakesAWebAddressOrAFolder(string remote)
    {
        Assert.True(DesktopOptions.TryParse(["--travel-remote", remote], out var options, out var error), error);
        Assert.Equal(remote, options.TravelRemote);
    }

    /// <summary>
    /// gopher is neither http nor https, and the text does not name an existing folder.
    /// </summary>
    [Fact]
    public void Main_WithATravelRemoteThatIsNeither_ExitsWithUsageCode() =>
        Assert.Equal(Program.ExitUsage, Program.Main(["--travel-remote", "gopher://x"]));

    /// <summary>
    /// The flag takes no value, so in the last row --tester is read as an option of its own and not
    /// as an argument to --offline-sdk.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--offline-sdk" }, true)]
    [InlineData(new[] { "--frames", "3", "--offline-sdk", "--tester" }, true)]
    public void TryParse_OfflineSdk_IsOffUnlessGiven(string[] args, bool offline)
    {
        Assert.True(DesktopOptions.TryParse(args, out var o, out var error), error);
        Assert.Equal(offline, o.OfflineSdk);
    }
}
