/*
 * Runs the content packer over the repository's sources and over small broken ones, then checks
 * the result through the game's own loaders. Each test writes below its own temporary folder,
 * which is removed at the end together with the game host. Successful packs go through one helper
 * that fails with the packer's errors, while the refusal tests call the packer directly and
 * inspect its error list.
 */
using ContentPacker;
using Game.Core.Assets;
using Game.Core.Config;
using Game.State;
using Engine.Storage;
using Game.Tests.Hosting;

namespace Game.Tests.Core;

/// <summary>
/// Row type for the sample table: the test loads it through GetData, which gives rows looked up by
/// number, such as 1 for "jade".
/// </summary>
[Path("PackerSampleTable")]
public sealed class PackerSampleRow : BaseConfig<PackerSampleRow>
{
    public int ID;
    public string Name = "";
}

public class ContentPackerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random suffix keeps cases from
    /// sharing output.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "packer-" + Guid.NewGuid().ToString("N"));

    public ContentPackerTests() => CoreSeams.Install();

    public void Dispose()
    {
        // The host goes first, so that it is shut down before the folder its content path may
        // point to is deleted.
        _game.Dispose();
        if (Directory.Exists(_temp)) Directory.Delete(_temp, true);
    }

    /// <summary>
    /// Climbs from the test binaries towards the drive root until a folder holds the solution file,
    /// so it works from any build output depth inside the repository.
    /// </summary>
    private static string RepoContentSource()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mahjong.slnx"))) return Path.Combine(dir.FullName, "content-src");
        throw new InvalidOperationException("repository root not found");
    }

    private string Pack(string source, string name)
    {
        var content = Path.Combine(_temp, name);
        var packer = new Packer();
        Assert.True(packer.Pack(source, content), string.Join("\n", packer.Errors));
        return content;
    }

    [Fact]
    public void PackedSources_ReadBackThroughTheGameLoaders()
    {
        // The text source, content path and group id are all set before the first load, because
        // the loaders below read through them.
        TextResources.Source = new EngineTextResourceSource();
        AppPaths.ContentPath = Pack(RepoContentSource(), "content");
        ConfigDataUtil.CurrentGroupId = () => "m1";

        var table = PackerSampleRow.GetData();
        Assert.Equal("jade", table![1].Name);
        Assert.Equal("翡翠", table[2].Name);

        var group = ResourceManager.LoadConfig<Dictionary<int, Dictionary<string, string>>>(
            ConfigDataUtil.GetFilePath("PackerSampleGroupTable", "", true), true);
        Assert.Equal("2", group![1]["NormalStrategy"]);

        // Level names are case-blind and ignore the folder before the first '/'.
        Assert.StartsWith("[{\"id\":\"s1\"", ResourceManager.LoadLevel("Levels/sample/packerSample"));
        Assert.Equal(ResourceManager.LoadLevel("Levels/sample/packerSample"), ResourceManager.LoadLevel("x/SAMPLE/PACKERSAMPLE"));
    }

    [Fact]
    public void PackedFileNames_DecodeToTheTableNames()
    {
        var content = Pack(RepoContentSource(), "content");
        // Decoded names are sorted after decoding, since directory order is unspecified and the
        // encoded names need not sort like the real ones.
        var names = Directory.GetFiles(Path.Combine(content, "Config"), "*.txt", SearchOption.AllDirectories)
            .Select(f => ConfigDataUtil.DecodeFromFileName(Path.GetFileNameWithoutExtension(f)))
            .Order(StringComparer.Ordinal);
        // Every source table, whichever subsystems add them, packs under a name that decodes back to it.
        var sources = Directory.GetFiles(Path.Combine(RepoContentSource(), "Config"), "*.json", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal);
        // Compares whole sequences, so a missing, extra or doubled table fails.
        Assert.Equal(sources, names);
        Assert.Contains("PackerSampleGroupTable", names);
    }

    [Fact]
    public void Packing_IsDeterministic()
    {
        var a = Pack(RepoContentSource(), "a");
        var b = Pack(RepoContentSource(), "b");
        // Paths are made relative because the two packs sit in different folders, and sorted so
        // that position i means the same file in both.
        var filesA = Directory.GetFiles(a, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(a, f)).Order().ToArray();
        var filesB = Directory.GetFiles(b, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(b, f)).Order().ToArray();
        Assert.Equal(filesA, filesB);
        Assert.All(filesA, f => Assert.Equal(File.ReadAllBytes(Path.Combine(a, f)), File.ReadAllBytes(Path.Combine(b, f))));
    }

    [Theory]
    [InlineData("Config/表格.json", "non-ASCII")]
    [InlineData("Levels/game/lévél.json", "non-ASCII")]
    [InlineData("Config/Broken.json", "malformed JSON")]
    public void BadSource_IsRefusedWithAClearErrorAndNothingWritten(string relative, string reason)
    {
        var source = Path.Combine(_temp, "src");
        Directory.CreateDirectory(Path.Combine(source, "Config"));
        // A valid neighbour shows that one bad source blocks the whole pack and that the good file
        // adds no error.
        File.WriteAllText(Path.Combine(source, "Config", "Good.json"), "{}");
        var bad = Path.Combine(source, relative.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(bad)!);
        // Only the malformed case gets a cut-off object. The other rows hold valid JSON, leaving
        // the file name as the sole reason to refuse.
        File.WriteAllText(bad, reason == "malformed JSON" ? "{\"1\":" : "{}");

        var packer = new Packer();
        var content = Path.Combine(_temp, "out");
        Assert.False(packer.Pack(source, content));
        var error = Assert.Single(packer.Errors);
        // The row's path keeps its forward slashes, so the error must print them on every
        // platform.
        Assert.Contains(relative, error);
        Assert.Contains(reason, error);
        Assert.False(Directory.Exists(content));
    }

    [Fact]
    public void TwoLevelsDifferingOnlyInCase_AreRefused()
    {
        if (!OperatingSystem.IsLinux()) return; // a case-blind file system cannot hold the pair
        var folder = Path.Combine(_temp, "src", "Levels", "a");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "one.json"), "[]");
        File.WriteAllText(Path.Combine(folder, "One.json"), "[]");

        var packer = new Packer();
        Assert.False(packer.Pack(Path.Combine(_temp, "src"), Path.Combine(_temp, "out")));
        // The clashing pair yields one error, not one for each file.
        Assert.Contains("same file", Assert.Single(packer.Errors));
    }
}
