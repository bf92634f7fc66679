/*
 * Covers the file, string and XML helpers. The constructor points both file stores into one
 * temporary folder, FileCache below "data" and FileUtility below "app", so the tests can look at
 * the disk directly and Dispose can remove everything. The string and XML tests touch no files and
 * check return values, offsets and exceptions.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core.IO;
using Game.Tests.Hosting;

namespace Game.Tests.Core;

public class FileHelperTests : IDisposable
{
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "filehelpers-" + Guid.NewGuid().ToString("N"));
    private readonly GameTestHost _game = new(engine: false);

    public FileHelperTests()
    {
        AppPaths.Configure(GameStatics.TestAppFolder, null, Path.Combine(_temp, "data"));
        FileUtility.DataFolder = Path.Combine(_temp, "app");
        Directory.CreateDirectory(FileUtility.DataFolder);
    }

    public void Dispose()
    {
        _game.Dispose();
        if (Directory.Exists(_temp)) Directory.Delete(_temp, true);
    }

    [Fact]
    public void FileCache_KeepsTheChosenLanguage()
    {
        // Nothing is saved yet, so the fallback is returned. Later reads show that a leading slash
        // is ignored and that an empty name also gives the fallback.
        Assert.Equal("English", FileCache.LoadString("lg.locale", "English"));
        FileCache.SaveString("lg.locale", "Chinese");
        Assert.Equal("Chinese", FileCache.LoadString("/lg.locale", "English"));
        FileCache.SaveString("lg.locale", ""); // empty contents leave the file alone
        Assert.Equal("Chinese", FileCache.LoadString("lg.locale", "English"));
        Assert.Equal("x", FileCache.LoadString("", "x"));
        Assert.True(File.Exists(Path.Combine(_temp, "data", "VONZAFILES", "lg.locale")));
    }

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("a/../../escape.txt")]
    public void NamesLeavingTheirFolder_AreRefusedAndLogged(string name)
    {
        using var log = new LogCapture();
        FileCache.SaveString(name, "x");
        FileUtility.Write(name, "x");
        Assert.Equal("d", FileCache.LoadString(name, "d"));
        // Seen from the "app" folder, both names resolve to this path: "a/../.." climbs out of "a"
        // and then out of "app".
        Assert.False(File.Exists(Path.Combine(_temp, "escape.txt")));
        Assert.All(log.Lines, l => Assert.Equal(LogType.Error, l.Type));
        // One error for each of the three calls above, the load included, and none of them throws.
        Assert.Equal(3, log.Lines.Count);
    }

    [Fact]
    public void FileUtility_PathsAndFiles()
    {
        Assert.Equal(FileUtility.DataFolder, FileUtility.GetFullPath(""));
        Assert.Equal(FileUtility.GetFullPath("a/b.txt"), FileUtility.GetFullPath("/a/b.txt"));
        Assert.Equal("Assets/", FileUtility.GetFullAssetPath(""));
        Assert.Equal("Assets/Resources", FileUtility.GetFullResourcePath(""));
        Assert.Equal("Assets/Resources/x", FileUtility.GetFullResourcePath("/x"));

        FileUtility.Write("top.txt", "t");
        Assert.True(File.Exists(Path.Combine(FileUtility.DataFolder, "top.txt")));
        // The parent folders do not exist yet, so Write has to create them. The nested file then
        // proves that CopyFolder descends into subfolders.
        FileUtility.Write("deep/er/f.txt", "f");
        FileUtility.CopyFolder("deep", "copy");
        Assert.Equal("f", FileUtility.Read("copy/er/f.txt"));
        FileUtility.CopyFile("top.txt", "other/top.txt");
        Assert.Equal("t", FileUtility.Read("other/top.txt"));
        FileUtility.DeleteFolder("deep");
        Assert.False(FileUtility.IsFolderExists("deep"));
        // Reading a missing file gives an empty string, not an exception.
        Assert.Equal("", FileUtility.Read("deep/er/f.txt"));
    }

    /// <summary>
    /// The name is what lies between the last separator and the last dot. Without either one the
    /// result is empty, so "b.txt" and "x/b" both give "".
    /// </summary>
    [Theory]
    [InlineData(@"C:\x\b.txt", "b")]
    [InlineData("b.txt", "")]
    [InlineData("x/b", "")]
    [InlineData("x/a.b.c", "a.b")]
    public void GetFileNamePath_Table(string path, string name) => Assert.Equal(name, StringExtention.GetFileNamePath(path));

    [Theory]
    [InlineData("Ab_09", true)]
    [InlineData("", false)]
    [InlineData("a-b", false)]
    [InlineData("a b", false)]
    public void EnglishNumber_Table(string text, bool ok) => Assert.Equal(ok, StringExtention.IsStringOnlyContainEnglishNumber(text));

    [Fact]
    public void StringHelpers_FormatCombineAndCache()
    {
        Assert.Equal("a1b", StringExtention.Format("a{0}b", 1));
        Assert.Equal("xyz", StringExtention.Combine("x", "y", "z"));
        var cache = new StringCache<int>("#{0}", null, 4);
        // Assert.Same compares references: the second call must hand back the cached string, not
        // format an equal one.
        Assert.Same(cache.Get(5), cache.Get(5));
        Assert.Equal("#5", cache.Get(5));
    }

    [Fact]
    public void Xml_SkipsCommentsAndParsesQuotedAttributes()
    {
        var text = "  <!-- note -->\n <x";
        var i = 0;
        // The index moves past blanks and the whole comment, and stops on the '<' of the next tag.
        XmlUtils.SkipWhitespace(text, ref i);
        Assert.Equal('<', text[i]);
        Assert.Equal("<x", text[i..]);

        var tag = "a=\"1\" b = 'two words'>";
        var list = new List<XmlAttribute>();
        var j = 0;
        XmlUtils.ParseAttributes(tag, ref j, list, '>', '/', false);
        Assert.Equal(2, list.Count);
        // Values are reported as a start and length into the source text, without the quotes, so
        // the caller cuts them out. "two words" has length 9.
        Assert.Equal(("a", "1"), (list[0].Name, tag.Substring(list[0].ValueStart, list[0].ValueLength)));
        Assert.Equal(("b", 9), (list[1].Name, list[1].ValueLength));
        // The index is left on the closing character, not after it.
        Assert.Equal('>', tag[j]);

        j = 0;
        // The last argument swaps names for stable hashes and leaves Name null. The list still
        // held the first parse, and index 0 now shows the new one, so results are not appended to
        // old ones.
        XmlUtils.ParseAttributes(tag, ref j, list, '>', '/', true);
        Assert.Equal(Game.Core.Math.MathExtensions.GetStableHashCode("a"), list[0].NameHash);
        Assert.Null(list[0].Name);

        var bad = 0;
        // An unquoted value is rejected, and the message names the attribute before it.
        var e = Assert.Throws<FormatException>(() => XmlUtils.ParseAttributes("c=3>", ref bad, list, '>', '/', false));
        Assert.Equal("Unexpected token after c", e.Message);
    }
}
