using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();
    private readonly bool _console = EngineLog.ConsoleEnabled;

    public PreferencesStoreTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        EngineLog.ConsoleEnabled = _console;
        _log.Dispose();
        _dir.Dispose();
    }

    private string PrefsPath => _dir.File(PreferencesStore.FileName);

    private PreferencesStore Reopen() => new(PrefsPath);

    [Fact]
    public void SavedValues_SurviveARestartOfTheStore()
    {
        var store = Reopen();
        store.SetInt("music", 1);
        store.SetFloat("volume", 0.35f);
        store.SetString("name", "Jade \"player\" ✓");
        store.SetInt("gone", 5);
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var again = Reopen();
        Assert.Equal(1, again.GetInt("music"));
        Assert.Equal(0.35f, again.GetFloat("volume"));
        Assert.Equal("Jade \"player\" ✓", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void UnsavedChanges_AreLostOnRestart_AndDeleteAllIsSaved()
    {
        var store = Reopen();
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("b", 2);
        Assert.False(Reopen().HasKey("b"));

        store.DeleteAll();
        store.Save();
        Assert.Equal(0, Reopen().Count);
    }

    public static TheoryData<float> Floats =>
    [
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777217f, 1e-38f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_RoundTripBitForBit(float value)
    {
        var store = Reopen();
        store.SetFloat("f", value);
        store.Save();

        var read = Reopen().GetFloat("f", 42f);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void SettingAnotherType_ReplacesTheKey_AndWrongTypeReadsGiveTheDefault()
    {
        var store = Reopen();
        store.SetFloat("k", 2.5f);
        store.SetInt("k", 7);
        store.Save();

        var again = Reopen();
        Assert.Equal(7, again.GetInt("k"));
        Assert.Equal(-1f, again.GetFloat("k", -1f));
        Assert.Equal("none", again.GetString("k", "none"));

        again.SetString("k", "text");
        Assert.Equal(3, again.GetInt("k", 3));
        Assert.Equal("text", again.GetString("k"));
    }

    [Theory]
    [InlineData("{\"music\": {\"int\": 1}")]  // cut off mid-write
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("\u0000\u0000\u0000")]
    public void CorruptFile_IsKeptAside_StoreStartsEmpty_AndOneErrorIsLogged(string contents)
    {
        File.WriteAllText(_dir.File(PreferencesStore.CorruptFileName), "older corrupt file");
        File.WriteAllText(PrefsPath, contents);

        var store = Reopen();

        Assert.Equal(0, store.Count);
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(contents, File.ReadAllText(_dir.File(PreferencesStore.CorruptFileName)));
        var error = Assert.Single(_log.Of(LogType.Error));
        Assert.Contains(PreferencesStore.CorruptFileName, error);

        store.SetInt("fresh", 1);
        Assert.True(store.Save());
        Assert.Equal(1, Reopen().GetInt("fresh"));
    }

    [Fact]
    public void UnreadableEntry_IsSkipped_AndTheOthersLoad()
    {
        File.WriteAllText(PrefsPath, "{\"good\": {\"int\": 4}, \"bad\": {\"int\": \"four\"}, \"big\": {\"int\": 9999999999}}");

        var store = Reopen();

        Assert.Equal(4, store.GetInt("good"));
        Assert.False(store.HasKey("bad"));
        Assert.False(store.HasKey("big"));
        Assert.Equal(2, _log.Of(LogType.Warning).Count());
    }

    public enum Unwritable { FolderUnderAFile, TargetIsAFolder }

    [Theory]
    [InlineData(Unwritable.FolderUnderAFile)]
    [InlineData(Unwritable.TargetIsAFolder)]
    public void UnwritableFolder_SaveLogsOnce_ReturnsFalse_AndKeepsTheChanges(Unwritable how)
    {
        // Blocked by the file system's shape rather than permissions, so it also holds when tests run as root.
        string path;
        if (how == Unwritable.FolderUnderAFile)
        {
            var blocker = _dir.Write("blocker", "a file, not a folder");
            path = Path.Combine(blocker, "data", PreferencesStore.FileName);
        }
        else
        {
            path = PrefsPath;
            Directory.CreateDirectory(path);
        }

        var store = new PreferencesStore(path);
        store.SetInt("level", 12);
        var saved = store.Save();

        Assert.False(saved);
        Assert.Single(_log.Of(LogType.Error));
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(12, store.GetInt("level"));
        Assert.False(File.Exists(path + ".tmp"));
    }
}
