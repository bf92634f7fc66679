/*
 * Runs FontLocator several times against one cache file and counts what each run asks of a fake
 * machine. Sources supplies that machine: a fontconfig tool, a font reader, environment variables
 * and two config paths, all backed by fields that a test can change between starts. Start resets
 * the counters, builds a chain and returns the number of tool calls, so zero means that the kept
 * lookup was used. The usual pattern is one start to fill the cache, an optional change, and
 * another start to see whether it still holds.
 */
using Engine.Diagnostics;
using Engine.Text;

namespace Engine.Tests.Rendering;

/// <summary>
/// The font lookup kept between starts, over a fake fontconfig and fake font files: what a later start asks the
/// machine, what makes it ask again, and when a fallback face is read.
/// </summary>
public sealed class FontLookupCacheTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();
    /// <summary>
    /// Read through a delegate at lookup time, so a test changes the locale by editing this entry
    /// between two starts.
    /// </summary>
    private readonly Dictionary<string, string?> _environment = new() { ["LANG"] = "en_US.UTF-8" };
    /// <summary>
    /// Reads per font path since the last Start; faces read later, during layout, are still added
    /// here.
    /// </summary>
    private readonly Dictionary<string, int> _loads = [];
    private readonly string _latin, _cjk, _config, _absentConfig;
    private int _toolRuns;

    /// <summary>Latin capitals 0.6 high, no CJK.</summary>
    private sealed class LatinStub : IFontMetrics
    {
        public float Ascent => 0.8f;
        public float Descent => 0.2f;
        public float LineGap => 0f;
        public float CapHeight => 0.6f;
        /// <summary>
        /// Stops short of U+2E80, where the CJK blocks begin, so Han text has to come from the
        /// fallback face.
        /// </summary>
        public bool HasGlyph(int codepoint) => codepoint < 0x2E80;
        public float Advance(int codepoint) => 0.5f;
    }

    /// <summary>Everything, capitals 0.5 high (smaller than the Latin face's, as CJK faces are).</summary>
    private sealed class CjkStub : IFontMetrics
    {
        public float Ascent => 0.8f;
        public float Descent => 0.2f;
        public float LineGap => 0f;
        public float CapHeight => 0.5f;
        public bool HasGlyph(int codepoint) => true;
        public float Advance(int codepoint) => 1f;
    }

    public FontLookupCacheTests()
    {
        EngineLog.ConsoleEnabled = false;
        // The text is no font data: the stub reader never opens these files, but their size and
        // write time are real and can be changed.
        _latin = Write("latin.ttf", "latin");
        _cjk = Write("cjk.ttc", "cjk");
        _config = Write("fonts.conf", "<fontconfig/>");
        // Named but not created, so that a test can make it appear later.
        _absentConfig = _dir.File("local.conf");
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        _dir.Dispose();
    }

    private string CacheFile => _dir.File("fonts.cache");

    private string Write(string name, string text)
    {
        var path = _dir.File(name);
        File.WriteAllText(path, text);
        return path;
    }

    private FontSources Sources() => new(
        (tool, args) =>
        {
            // Counted before the tool's name is checked, so calls that get no answer count as
            // well.
            _toolRuns++;
            if (tool != "fc-match") return null;
            // A last argument ending in "=en" gets the Latin file; any other query gets the CJK
            // one.
            return args[^1].EndsWith("=en", StringComparison.Ordinal) ? _latin : _cjk;
        },
        path =>
        {
            _loads[path] = _loads.GetValueOrDefault(path) + 1;
            return path == _cjk ? new CjkStub() : new LatinStub();
        },
        name => _environment.GetValueOrDefault(name),
        [_config, _absentConfig]);

    private FontSettings Settings(params string[] files)
    {
        var settings = new FontSettings { CacheFile = CacheFile };
        settings.FontFiles.AddRange(files);
        return settings;
    }

    /// <summary>Builds the chain; returns how many times it asked fontconfig.</summary>
    private int Start(FontSettings settings, out FontChain chain)
    {
        // Cleared before building, so the counts belong to this start alone.
        _toolRuns = 0;
        _loads.Clear();
        chain = FontLocator.Build(settings, Sources());
        return _toolRuns;
    }

    [Fact]
    public void LaterStart_AsksFontconfigNothing_AndReadsNoFontUntilTextNeedsIt()
    {
        Assert.True(Start(Settings(), out var first) > 0);
        Assert.Equal([_latin, _cjk], first.Faces.Select(f => f.Path));

        Assert.Equal(0, Start(Settings(), out var later));

        Assert.Equal([_latin, _cjk], later.Faces.Select(f => f.Path));
        // Listing the faces and their paths must not read them, so this also holds after the check
        // above.
        Assert.Empty(_loads);
    }

    [Fact]
    public void FallbackFace_IsReadOnlyWhenACharacterOnlyItHasIsLaidOut()
    {
        // The first start fills the cache; the second takes its faces from there, still unread and
        // with the counts at zero.
        Start(Settings(), out _);
        Start(Settings(), out var chain);
        var layout = new TextLayout();

        layout.Update("Score: 120", new TextStyle { FontSize = 20 }, default, chain);
        Assert.Equal(1, _loads.GetValueOrDefault(_latin));
        // All of "Score: 120" is in the Latin face, so the CJK file stays unread until the next
        // layout.
        Assert.False(_loads.ContainsKey(_cjk));

        layout.Update("分数: 120", new TextStyle { FontSize = 20 }, default, chain);
        Assert.Equal(1, _loads.GetValueOrDefault(_cjk));
    }

    [Fact]
    public void KeptLookup_KeepsTheFallbackScale()
    {
        Start(Settings(), out var first);
        Start(Settings(), out var later);

        // Cap heights of 0.6 over 0.5 give 1.2. The later start must take this from the cache,
        // since working it out again would mean reading both fonts.
        Assert.Equal(1.2f, first.Faces[1].Scale, 3);
        Assert.Equal(first.Faces.Select(f => f.Scale), later.Faces.Select(f => f.Scale));
        Assert.Equal(1f, later.Faces[0].Scale);
    }

    public static TheoryData<string> Changes => new()
    {
        "font file grows",
        "font file rewritten, same size",
        "font file removed",
        "config file touched",
        "config file added",
        "font variable names another file",
        "locale changed", // fontconfig's default language follows the locale
        "fontconfig variable set",
        "languages narrowed",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ChangeThatCanChangeFontconfigsAnswer_MakesTheNextStartLookUpAgain(string change)
    {
        // Written before the first start, so that creating it is not itself the change under test.
        var extra = Write("extra.ttf", "extra");
        Start(Settings(), out _);
        // The control: with nothing changed, the lookup is reused, so a lookup further down is due
        // to the change.
        Assert.Equal(0, Start(Settings(), out _));

        var files = Array.Empty<string>();
        // The lambda captures the variable, not its present value, so a case below can still swap
        // the files.
        var settings = () => Settings(files);
        switch (change)
        {
            case "font file grows": File.AppendAllText(_cjk, "more"); break;
            // Size and text stay as they were, leaving the write time as the only difference. Five
            // minutes ahead is clear of any coarse file timestamps.
            case "font file rewritten, same size": File.SetLastWriteTimeUtc(_latin, DateTime.UtcNow.AddMinutes(5)); break;
            // The fake tool goes on naming the deleted path and the stub reader does not open it,
            // so the chain can still be built.
            case "font file removed": File.Delete(_cjk); break;
            case "config file touched": File.SetLastWriteTimeUtc(_config, DateTime.UtcNow.AddMinutes(5)); break;
            case "config file added": File.WriteAllText(_absentConfig, "<fontconfig/>"); break;
            case "font variable names another file": files = [extra]; break;
            case "locale changed": _environment["LANG"] = "zh_CN.UTF-8"; break;
            // The variable points to the config file already in use; its being set must be enough.
            case "fontconfig variable set": _environment["FONTCONFIG_FILE"] = _config; break;
            case "languages narrowed":
                settings = () =>
                {
                    var s = Settings();
                    s.Languages.Remove("ko");
                    return s;
                };
                break;
        }

        Assert.True(Start(settings(), out _) > 0);
        // The new answer is kept in turn.
        Assert.Equal(0, Start(settings(), out _));
    }

    [Theory]
    [InlineData("not a font cache at all")]
    [InlineData("font lookup 1\nkey\tfiles=\nface\tnot-a-number\t/fonts/x.ttf")]
    [InlineData("font lookup 1\nkey\tfiles=")] // a key without faces
    [InlineData("")]
    public void DamagedCache_IsReportedOnce_AndWrittenAgain(string content)
    {
        // Put in place before the first start, which therefore meets the damaged file and has to
        // fall back to a full lookup.
        File.WriteAllText(CacheFile, content);

        Assert.True(Start(Settings(), out var chain) > 0);
        Assert.Equal([_latin, _cjk], chain.Faces.Select(f => f.Path));
        Assert.Single(_log.Of(LogType.Error), e => e.Contains("fonts.cache"));

        // No tool calls and still one error in total: the damaged file was replaced by one that
        // reads back well.
        Assert.Equal(0, Start(Settings(), out _));
        Assert.Single(_log.Of(LogType.Error));
    }

    [Fact]
    public void NoCacheFile_LooksUpEveryStart()
    {
        // Made without the Settings helper, which would have set a cache file.
        var settings = new FontSettings();

        Assert.True(Start(settings, out _) > 0);
        Assert.True(Start(settings, out _) > 0);
    }
}
