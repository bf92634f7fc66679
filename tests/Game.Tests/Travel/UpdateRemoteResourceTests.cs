/*
 * Runs the travel package's update check against a remote folder and judges it by what it leaves
 * behind: the stored and active versions, the cache folder, the log lines and the updated event.
 * Each test builds its own PackageTestGame on version 1, fills the remote with Serve, spoils the
 * remote or the cache if the case needs it, and only then calls Initialize and CheckUpdate. A
 * further Serve or CheckUpdate in the same game plays a later check. The package folders come from
 * one class fixture that all these tests share.
 */
using Engine.Diagnostics;
using Engine.Packages;
using Engine.Storage;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>Update checks of the travel package against a remote folder.</summary>
public sealed class UpdateRemoteResourceTests : IClassFixture<PackageFixtureFolders>
{
    private readonly PackageFixtureFolders _folders;

    public UpdateRemoteResourceTests(PackageFixtureFolders folders) => _folders = folders;

    /// <summary>
    /// Reports an open season whatever the state of the game, which is the condition that keeps an
    /// update from recreating the package.
    /// </summary>
    private sealed class OpenSeason : TravelManager
    {
        public override bool IsTravelOpening() => true;
    }

    [Fact]
    public void UpdateFrom1To2_CopiesOnlyTheChangedFiles_StoresIt_RecreatesTheIdlePackage_AndRaisesTheEvent()
    {
        using var game = new PackageTestGame(_folders.V1);
        game.Serve(_folders.V2);
        game.Initialize();

        game.CheckUpdate();

        Assert.Equal("2", game.StoredVersion);
        Assert.Equal("2", game.ActiveVersion);
        Assert.Equal(1, game.UpdatedEvents);
        // Only names that PackageManifest.IsFileName accepts are compared, so nothing else in the
        // cache counts. Both lists are sorted because Directory.GetFiles promises no order.
        var fetched = Directory.GetFiles(game.Cache).Select(Path.GetFileName).Where(n => PackageManifest.IsFileName(n)).Order().ToArray();
        var changed = new[]
        {
            PackageFixtureFolders.TextFileOf(_folders.V2, "TravelInfoList"),
            PackageFixtureFolders.TextFileOf(_folders.V2, "lantern_river"),
        }.Order().ToArray();
        Assert.Equal(changed, fetched);
        // This text says that the package is being reloaded; the open-season test below relies on
        // its absence.
        Assert.Contains(game.Lines(LogType.Log), l => l.Contains("重新加载包"));
        Assert.Contains("lantern_river", game.LoadText("lantern_river"));
    }

    [Fact]
    public void UpdateWhileASeasonIsOpen_RaisesTheEvent_WithoutRecreatingThePackage()
    {
        using var game = new PackageTestGame(_folders.V1);
        game.Game.Use(new OpenSeason());
        game.Serve(_folders.V2);
        game.Initialize();
        // Kept from before the check so that Assert.Same can compare references: a recreated
        // package would be a different object even with equal contents.
        var package = AssetPackages.DefaultPackage;

        game.CheckUpdate();

        Assert.Equal(1, game.UpdatedEvents);
        Assert.Same(package, AssetPackages.DefaultPackage);
        Assert.DoesNotContain(game.Lines(LogType.Log), l => l.Contains("重新加载包"));
    }

    public enum Spoil { BrokenBytes, MissingAndCut }

    [Theory]
    [InlineData(Spoil.BrokenBytes)]
    [InlineData(Spoil.MissingAndCut)] // one file gone, another cut short
    public void FailedDownload_EndsNotUpdated_OnTheOldVersion_AndSucceedsOnceTheRemoteIsMended(Spoil spoil)
    {
        using var game = new PackageTestGame(_folders.V1);
        game.Serve(_folders.V2);
        // Both paths lie in the game's RemoteFolder, so Serve must fill it before anything is
        // spoiled. The second Serve further down mends it.
        var list = Path.Combine(game.RemoteFolder, PackageFixtureFolders.TextFileOf(_folders.V2, "TravelInfoList"));
        var season = Path.Combine(game.RemoteFolder, PackageFixtureFolders.TextFileOf(_folders.V2, "lantern_river"));
        if (spoil == Spoil.BrokenBytes)
        {
            var bytes = File.ReadAllBytes(list);
            // One flipped bit leaves the file's length as it was, so comparing sizes alone would
            // not notice the damage.
            bytes[2] ^= 0x01;
            File.WriteAllBytes(list, bytes);
        }
        else
        {
            File.Delete(season);
            // The file still exists but holds only its first five bytes, so this case has a
            // missing file and a short one in the same download.
            File.WriteAllBytes(list, File.ReadAllBytes(list)[..5]);
        }
        game.Initialize();

        game.CheckUpdate();

        Assert.Equal("1", game.StoredVersion);
        Assert.Equal("1", game.ActiveVersion);
        Assert.Equal(0, game.UpdatedEvents);
        Assert.Contains(game.Track.DownloadFails, f => f.StartsWith("Package Download Error!", StringComparison.Ordinal));
        Assert.Contains(game.Lines(LogType.Error), l => l.Contains("FsmDownloadPackageFiles") && l.Contains("not updated"));
        // Version 1's list names frost_market and version 2's names lantern_river, so the loaded
        // text shows which version is really in use, apart from the version strings.
        Assert.Contains("frost_market", game.LoadText("TravelInfoList"));
        Assert.Empty(Directory.GetFiles(game.Cache, "*.tmp"));

        game.Serve(_folders.V2);
        game.CheckUpdate();

        Assert.Equal("2", game.StoredVersion);
        Assert.Equal(1, game.UpdatedEvents);
        Assert.Contains("lantern_river", game.LoadText("TravelInfoList"));
    }

    public enum Remote { LowerVersion, UnreadableVersion, MissingManifest, NoRemote }

    /// <summary>
    /// The step is the name expected in the error line, and so tells where in the update each kind
    /// of remote stops it.
    /// </summary>
    [Theory]
    [InlineData(Remote.LowerVersion, "FsmRequestPackageVersion")]
    [InlineData(Remote.UnreadableVersion, "FsmRequestPackageVersion")]
    [InlineData(Remote.MissingManifest, "FsmUpdatePackageManifest")]
    [InlineData(Remote.NoRemote, "FsmRequestPackageVersion")]
    public void RemoteThatCannotUpdate_EndsNotUpdated_AndALaterCheckStartsAfresh(Remote remote, string step)
    {
        using var game = new PackageTestGame(_folders.V1, withRemote: remote != Remote.NoRemote);
        game.Serve(_folders.V2);
        if (remote == Remote.LowerVersion)
        {
            // Version 3 goes into the cache and into the stored preference before Initialize,
            // which makes the served version 2 the lower one.
            _folders.PackInto(game.Cache, "3", ("TravelInfoList", "{\"list\":[]}"));
            Prefs.SetString(ResourcePackageHandler.AssetGameVersionKey, "3");
        }
        if (remote == Remote.UnreadableVersion) File.WriteAllText(Path.Combine(game.RemoteFolder, "TravelPackage.version"), "x");
        // The version file still names 2, so the version request succeeds and the failure comes
        // one step later, at the manifest.
        if (remote == Remote.MissingManifest) File.Delete(Path.Combine(game.RemoteFolder, "TravelPackage_2.manifest.json"));
        game.Initialize();
        // Read after Initialize instead of written as a constant, because the cases do not all
        // start from the same version.
        var before = game.ActiveVersion;

        game.CheckUpdate();

        Assert.Equal(before, game.StoredVersion);
        Assert.Equal(0, game.UpdatedEvents);
        Assert.Contains(game.Lines(LogType.Error), l => l.Contains(step) && l.Contains("not updated"));
        Assert.Contains(game.Lines(LogType.Log), l => l.Contains("无下载的文件"));

        // The first check logged its start too, so the log is emptied first; the line found below
        // can then only come from the second check.
        game.Log.Clear();
        game.CheckUpdate();
        Assert.Contains(game.Lines(LogType.Log), l => l.Contains("开始联网更新资源"));
    }

    [Fact]
    public void TwoChecks_StartOneUpdate_AndCompleteOnce()
    {
        using var game = new PackageTestGame(_folders.V1);
        game.Serve(_folders.V2);
        game.Initialize();

        // The loader starts an update that is still running when CheckUpdate asks again. The
        // second request logs that an update is in progress and starts none, while the first still
        // runs to its end and raises the one event.
        game.Loader.CheckRemoteUpdate();
        game.CheckUpdate();

        Assert.Single(game.Lines(LogType.Log), l => l.Contains("开始联网更新资源"));
        Assert.Single(game.Lines(LogType.Log), l => l.Contains("当前有正在更新的资源"));
        Assert.Equal(1, game.UpdatedEvents);
    }

    [Fact]
    public void UpdateFrom2To3_ClearsTheCachedFilesVersion3NoLongerUses()
    {
        using var game = new PackageTestGame(_folders.V1);
        game.Serve(_folders.V2);
        game.Initialize();
        game.CheckUpdate();
        var oldList = Path.Combine(game.Cache, PackageFixtureFolders.TextFileOf(_folders.V2, "TravelInfoList"));
        // Proves that version 2's list did reach the cache, so that its absence later means it was
        // deleted and not that it was never there.
        Assert.True(File.Exists(oldList));

        game.Serve(_folders.V3);
        game.CheckUpdate();

        Assert.Equal("3", game.StoredVersion);
        Assert.False(File.Exists(oldList));
        Assert.True(File.Exists(Path.Combine(game.Cache, PackageFixtureFolders.TextFileOf(_folders.V3, "TravelInfoList"))));
        Assert.True(File.Exists(Path.Combine(game.Cache, PackageFixtureFolders.TextFileOf(_folders.V3, "lantern_river"))));
    }

    [Fact]
    public void EqualVersions_FindNothingToDownload()
    {
        using var game = new PackageTestGame(_folders.V1);
        game.Serve(_folders.V1);
        game.Initialize();

        game.CheckUpdate();

        Assert.Contains(game.Lines(LogType.Log), l => l.Contains("Not found any download files !"));
        Assert.Equal(0, game.UpdatedEvents);
        Assert.Equal("1", game.StoredVersion);
    }
}
