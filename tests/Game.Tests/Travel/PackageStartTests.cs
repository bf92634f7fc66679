/*
 * Checks which package version is opened at start-up, depending on the stored version, the
 * built-in copy, the cache and the remote. A test builds a PackageTestGame, prepares the stored
 * version, cache or server, and calls Initialize, which runs frames until the loader reports that
 * it is done. The game must be built before a preference is written, because its constructor
 * installs the preferences store in the temporary folder.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>Which version the travel package opens at start-up.</summary>
public sealed class PackageStartTests : IClassFixture<PackageFixtureFolders>
{
    private readonly PackageFixtureFolders _folders;

    public PackageStartTests(PackageFixtureFolders folders) => _folders = folders;

    [Fact]
    public void FirstStart_OpensVersion1FromTheBuiltInCopy_WithoutReadingTheRemote()
    {
        using var game = new PackageTestGame(_folders.V1);
        // The remote offers version 2, so a version 2 manifest in the cache would show that it had
        // been read.
        game.Serve(_folders.V2);

        game.Initialize();

        Assert.Equal("1", game.ActiveVersion);
        Assert.Equal("1", game.StoredVersion);
        Assert.Contains("frost_market", game.LoadText("TravelInfoList"));
        Assert.False(File.Exists(Path.Combine(game.Cache, "TravelPackage_2.manifest.json")));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("abc")]
    [InlineData("")]
    public void StoredVersionUnreadableOrTooLow_BecomesTheBuildVersion(string stored)
    {
        using var game = new PackageTestGame(_folders.V1);
        // Zero, a negative number, a word and an empty text all have to end as version 1, both
        // stored and active.
        Prefs.SetString(ResourcePackageHandler.AssetGameVersionKey, stored);

        game.Initialize();

        Assert.Equal("1", game.StoredVersion);
        Assert.Equal("1", game.ActiveVersion);
        Assert.Contains(game.Lines(LogType.Log), l => l.Contains("更新本地资源版本号") && l.Contains("-> 1"));
    }

    [Fact]
    public void StoredVersion7_OpensItsCachedManifest()
    {
        using var game = new PackageTestGame(_folders.V1, withRemote: false);
        // The built-in copy holds version 1 and there is no remote, so the text "seven" can come
        // only from this cache folder.
        _folders.PackInto(game.Cache, "7", ("TravelInfoList", "{\"list\":[\"seven\"]}"));
        Prefs.SetString(ResourcePackageHandler.AssetGameVersionKey, "7");

        game.Initialize();

        Assert.Equal("7", game.ActiveVersion);
        Assert.Equal("7", game.StoredVersion);
        Assert.Contains("seven", game.LoadText("TravelInfoList"));
    }

    [Theory]
    [InlineData(true, "2")] // the remote's version, fetched and cached
    [InlineData(false, "1")] // no remote: the build version
    public void MissingManifest_FallsBackToTheRemoteVersion_OrTheBuildVersion(bool withRemote, string expected)
    {
        using var game = new PackageTestGame(_folders.V1, withRemote);
        if (withRemote) game.Serve(_folders.V2);
        // No source has version 5: the built-in copy is 1, the cache is empty and the remote, if
        // there is one, serves 2.
        Prefs.SetString(ResourcePackageHandler.AssetGameVersionKey, "5");

        game.Initialize();

        Assert.Equal(expected, game.StoredVersion);
        Assert.Equal(expected, game.ActiveVersion);
        Assert.Contains("frost_market", game.LoadText("frost_market")); // unchanged, so read from the built-in copy
    }

    [Fact]
    public void PackageThatFailsToInitialise_StillEndsInitialisation_AndLoadsFail()
    {
        // This folder is never created, and nothing is served either, so the package has nothing
        // to start from.
        using var game = new PackageTestGame(Path.Combine(_folders.Root, "nowhere"));
        var called = 0;
        game.Loader.SetOnInitialized(() => called++);

        game.Initialize();
        // No frame runs between this registration and the check, so a callback set after the end
        // must be called at once to bring the count to 2.
        game.Loader.SetOnInitialized(() => called++);

        Assert.Equal(2, called);
        Assert.Contains(game.Lines(LogType.Error), l => l.Contains("资源包初始化失败"));
        Assert.Null(game.LoadText("TravelInfoList"));
    }
}
