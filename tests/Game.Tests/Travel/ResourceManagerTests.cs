/*
 * Exercises a test game's resource loader: reuse and release of asset handles, the lookup in the
 * active manifest, the free-space check ahead of an update, and the server address. Each test
 * builds its own PackageTestGame over the fixture's V1 folder and disposes it at the end. The
 * tests that load assets call Initialize first and then step the game until the handle is done.
 * The address test needs neither, because it only builds strings.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Packages;
using Game.Sdk;
using Game.Tests.Sdk;
using Game.Travel;

namespace Game.Tests.Travel;

public sealed class ResourceManagerTests : IClassFixture<PackageFixtureFolders>
{
    private readonly PackageFixtureFolders _folders;

    public ResourceManagerTests(PackageFixtureFolders folders) => _folders = folders;

    [Fact]
    public void LoadWithoutForce_ReturnsTheStoredHandle_AForcedOneReleasesIt()
    {
        using var game = new PackageTestGame(_folders.V1);
        game.Initialize();

        var first = game.Loader.LoadAssetAsync<TextAsset>("frost_market", false);
        // Asked again before the test steps a frame, so the stored handle is shared without
        // waiting for its load to finish.
        var same = game.Loader.LoadAssetAsync<TextAsset>("frost_market", false);
        var forced = game.Loader.LoadAssetAsync<TextAsset>("frost_market", true);
        game.StepUntil(() => forced.IsDone);

        Assert.Same(first, same);
        Assert.NotSame(first, forced);
        Assert.False(first.IsValid);
        Assert.Same(forced, game.Loader.AssetHandleDic["frost_market"]);
        // Three calls leave one reference: the unforced repeat adds none, and the first handle's
        // reference is given back when the forced one takes its place.
        Assert.Equal(1, AssetPackages.DefaultPackage!.GetReferenceCount("frost_market"));
    }

    [Fact]
    public void UnLoadAssetAsync_ReleasesTheHandle_AndUnloadsTheUnusedAsset()
    {
        using var game = new PackageTestGame(_folders.V1);
        game.Initialize();
        var handle = game.Loader.LoadAssetAsync<Engine.Rendering.SpriteAtlas>("frost_market_atlas", false);
        game.StepUntil(() => handle.IsDone);
        Assert.NotNull(handle.GetAsset<Engine.Rendering.SpriteAtlas>()?.GetSprite("frost_market_pin"));

        game.Loader.UnLoadAssetAsync("frost_market_atlas");

        // No frame is stepped after the unload, so its effects must be complete when the call
        // returns.
        Assert.False(handle.IsValid);
        Assert.False(game.Loader.AssetHandleDic.ContainsKey("frost_market_atlas"));
        Assert.False(AssetPackages.DefaultPackage!.IsAssetLoaded("frost_market_atlas"));
    }

    [Theory]
    [InlineData("TravelInfoList", true)]
    [InlineData("nowhere", false)] // the manager's test throws: not local
    public void IsResourceInLocal_AnswersFromTheActiveManifest(string location, bool local)
    {
        using var game = new PackageTestGame(_folders.V1);
        game.Initialize();

        Assert.Equal(local, game.Loader.IsResourceInLocal(location));
    }

    /// <summary>
    /// Disk 99 stops the check and 100 passes, so that limit is exactly 100; for memory the rows
    /// only show that 50 is too little and 100 enough.
    /// </summary>
    [Theory]
    [InlineData(50, 1000, false)]
    [InlineData(1000, 99, false)]
    [InlineData(0, 0, true)] // no figure, as without the native side
    [InlineData(100, 100, true)]
    public void UpdateCheck_RunsUnlessFreeMemoryOrDiskIsLow(int memory, int disk, bool runs)
    {
        using var game = new PackageTestGame(_folders.V1);
        var native = new FakeNativeClass();
        native.Answers["getFreeMemory"] = _ => memory;
        native.Answers["getFreeDiskSize"] = _ => disk;
        native.Open();
        game.Serve(_folders.V1);
        game.Initialize();

        game.CheckUpdate();

        Assert.Equal(runs, game.Lines(LogType.Log).Any(l => l.Contains("开始联网更新资源")));
        Assert.Equal(!runs, game.Lines(LogType.Log).Any(l => l.Contains("not enough memory")));
    }

    [Fact]
    public void HostServerUrl_AddsThePlatformAndVersionFolders_OrTheTestFolder()
    {
        using var game = new PackageTestGame(_folders.V1);
        game.Loader.hostServerIP = "https://cdn.example.com";

        Assert.Equal("https://cdn.example.com/PC/v1", game.Loader.GetHostServerURL("v1"));
        // The debug switch replaces the version folder: "v1" is still passed in, but the path ends
        // in "test".
        game.Loader.SetDebugServer(true);
        Assert.Equal("https://cdn.example.com/PC/test", game.Loader.GetHostServerURL("v1"));
    }
}
