/*
 * Checks how ConfigContainer finds, unscrambles and caches config tables, using an in-memory
 * source in place of real content. A test stores scrambled JSON under the path that ConfigDataUtil
 * computes, asks for the rows, and counts the recorded reads to see whether a result was
 * remembered. The host runs without the engine, and its disposal ends each test.
 */
using Engine.Diagnostics;
using Game.Core.Assets;
using Game.Core.Config;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.Core;

/// <summary>
/// The attribute names the table whose path is computed, and the base class gives the row type its
/// own static GetData.
/// </summary>
[Path("TestRowTable")]
public sealed class TestRow : BaseConfig<TestRow>
{
    public int ID;
    public string Name = "";
}

public sealed class UnpathedRow
{
    public int ID;
}

[Path("MissingRowTable")]
public sealed class MissingRow
{
    public int ID;
}

/// <summary>An in-memory content source that counts reads.</summary>
public sealed class FakeTextSource : ITextResourceSource
{
    public Dictionary<string, string> Files { get; } = new();
    public List<string> Reads { get; } = [];

    public string? LoadText(string path)
    {
        // Recorded before the lookup, so a path that is not found counts as a read too; the
        // missing-table test depends on that.
        Reads.Add(path);
        return Files.TryGetValue(path, out var text) ? text : null;
    }
}

public class ConfigContainerTests : IDisposable
{
    private readonly GameTestHost _game = new(engine: false);
    private readonly FakeTextSource _source = new();

    public ConfigContainerTests()
    {
        // The fake is assigned after Install so that it is the source in effect, whatever Install
        // sets up.
        CoreSeams.Install();
        TextResources.Source = _source;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void GetData_ReadsTheScrambledTableOnce()
    {
        var path = ConfigDataUtil.GetFilePath("TestRowTable", "", false);
        _source.Files[path] = EncryptUtils.Encrypt("{\"3\":{\"ID\":3,\"Name\":\"jade\"}}", ContentKeySettings.ResourceTextKey);

        // Both ways of asking share one cache: they return the same object after one read. The
        // JSON key "3" becomes the integer key 3.
        var first = TestRow.GetData();
        var second = ConfigContainer.GetData<TestRow>();

        Assert.Same(first, second);
        Assert.Equal("jade", first![3].Name);
        Assert.Single(_source.Reads);
    }

    /// <summary>
    /// A null in the JSON is skipped instead of assigned, so fields with a default stay usable
    /// without null checks.
    /// </summary>
    [Fact]
    public void NullInTheFile_KeepsTheConstructorValue()
    {
        var path = ConfigDataUtil.GetFilePath("TestRowTable", "", false);
        _source.Files[path] = EncryptUtils.Encrypt("{\"3\":{\"ID\":3,\"Name\":null}}", ContentKeySettings.ResourceTextKey);
        Assert.Equal("", TestRow.GetData()![3].Name);
    }

    /// <summary>
    /// Without the attribute there is no table to look for, so the source is not touched.
    /// </summary>
    [Fact]
    public void RowTypeWithoutPath_IsNullAndNotCached()
    {
        Assert.Null(ConfigContainer.GetData<UnpathedRow>());
        Assert.Null(ConfigContainer.GetData<UnpathedRow>());
        Assert.Empty(_source.Reads);
    }

    /// <summary>
    /// The failure itself is remembered: the second request returns null with no new read and no
    /// second log line.
    /// </summary>
    [Fact]
    public void MissingTable_LogsOnceAndStaysNull()
    {
        using var log = new LogCapture();
        Assert.Null(ConfigContainer.GetData<MissingRow>());
        Assert.Null(ConfigContainer.GetData<MissingRow>());

        var path = ConfigDataUtil.GetFilePath("MissingRowTable", "", false);
        Assert.Equal((LogType.Error, "Resources load failed: " + path), log.Single());
        Assert.Single(_source.Reads);
    }

    [Fact]
    public void MalformedTable_LogsAndGivesNull()
    {
        using var log = new LogCapture();
        var path = ConfigDataUtil.GetFilePath("TestRowTable", "", false);
        // The text unscrambles correctly but the JSON is cut short, so it is parsing that fails.
        // The error must carry the path to show which table is broken.
        _source.Files[path] = EncryptUtils.Encrypt("{\"3\":", ContentKeySettings.ResourceTextKey);

        Assert.Null(TestRow.GetData());
        Assert.Contains(log.Lines, l => l.Type == LogType.Error && l.Message.Contains(path));
    }

    /// <summary>
    /// Unlike a missing table, a missing loader is not remembered as a result. It is logged once
    /// over two requests, and after Install the same request loads the row.
    /// </summary>
    [Fact]
    public void NoLoaderInstalled_LogsOnceAndLoadsAfterInstall()
    {
        var path = ConfigDataUtil.GetFilePath("TestRowTable", "", false);
        _source.Files[path] = EncryptUtils.Encrypt("{\"3\":{\"ID\":3,\"Name\":\"jade\"}}", ContentKeySettings.ResourceTextKey);
        ConfigContainer.Loader = null;
        using var log = new LogCapture();

        Assert.Null(TestRow.GetData());
        Assert.Null(TestRow.GetData());
        var error = Assert.Single(log.Lines);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Contains("no config loader", error.Message);

        CoreSeams.Install();
        Assert.Equal("jade", TestRow.GetData()![3].Name);
    }
}
