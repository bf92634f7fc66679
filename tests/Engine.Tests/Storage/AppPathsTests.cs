using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class AppPathsTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose()
    {
        AppPaths.Reset();
        _dir.Dispose();
    }

    [Theory]
    // override, env var name, env value, expected (relative to the temp folder; "platform" = platform root)
    [InlineData("cli", "JT_DATA", "env", "cli")]
    [InlineData(null, "JT_DATA", "env", "env")]
    [InlineData("", "JT_DATA", "env", "env")]
    [InlineData(null, "JT_DATA", "", "platform/JadeTerrace")]
    [InlineData(null, "JT_DATA", null, "platform/JadeTerrace")]
    [InlineData(null, null, "env", "platform/JadeTerrace")] // no variable named: the environment is not read
    public void DataFolder_Precedence_OverrideThenEnvironmentThenPlatform(string? dataOverride, string? envVar, string? envValue, string expected)
    {
        string? Env(string name) => name == "JT_DATA" && envValue != null ? (envValue.Length == 0 ? "" : _dir.File(envValue)) : null;
        var over = string.IsNullOrEmpty(dataOverride) ? dataOverride : _dir.File(dataOverride);

        var path = AppPaths.ResolveDataPath("JadeTerrace", envVar, over, Env, _dir.File("platform"));

        Assert.Equal(Path.GetFullPath(_dir.File(expected)), path);
    }

    [Fact]
    public void Configure_WithOverride_CreatesDataAndCacheFoldersOnFirstUse()
    {
        var data = _dir.File("data");
        AppPaths.Configure("JadeTerrace", "JT_TEST_UNSET_VARIABLE", data);
        Assert.False(Directory.Exists(data));

        Assert.Equal(data, AppPaths.PersistentDataPath);
        Assert.True(Directory.Exists(data));
        Assert.Equal(Path.Combine(data, "cache"), AppPaths.CachePath);
        Assert.True(Directory.Exists(Path.Combine(data, "cache")));
    }

    [Fact]
    public void Configure_ReadsTheNamedEnvironmentVariable()
    {
        var fromEnv = _dir.File("from-env");
        Environment.SetEnvironmentVariable("JT_TEST_DATA_DIR", fromEnv);
        try
        {
            AppPaths.Configure("JadeTerrace", "JT_TEST_DATA_DIR");
            Assert.Equal(fromEnv, AppPaths.PersistentDataPath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("JT_TEST_DATA_DIR", null);
        }
    }

    [Fact]
    public void ContentPath_DefaultsBesideTheProgram_AndCanBeOverriddenAndReset()
    {
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), AppPaths.ContentPath);
        AppPaths.ContentPath = _dir.Path;
        Assert.Equal(_dir.Path, AppPaths.ContentPath);
        AppPaths.ContentPath = null;
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), AppPaths.ContentPath);
    }

    [Fact]
    public void PrefsFacade_OpensOneStorePerHost_InTheDataFolder()
    {
        AppPaths.Configure("JadeTerrace", null, _dir.Path);
        using (var host = new HeadlessHost())
        {
            Prefs.SetInt("volume", 3);
            Assert.Same(host.GetService<PreferencesStore>(), Prefs.Store);
            Assert.True(Prefs.Save());
        }
        Assert.True(File.Exists(_dir.File(PreferencesStore.FileName)));

        using var next = new HeadlessHost();
        Assert.Equal(3, Prefs.GetInt("volume"));
    }
}
