/*
 * Drives a package against a remote and checks version requests, manifest updates, downloads and
 * the ways they fail. Where a test needs a remote, it copies a version folder into the harness's
 * temporary folder, so it can spoil files there without touching the folders shared by the class.
 * The order matters: the remote is prepared, the package is opened with version 1 built in, the
 * manifest is updated, and only then is a downloader created, since the active manifest decides
 * what is missing. Operations run through the harness, which steps frames until they are done, and
 * results are checked on the operation and in the cache folder.
 */
using Engine.Assets;
using Engine.Packages;

namespace Engine.Tests.Packages;

/// <summary>Every case runs against a remote folder and against the same folder over a loopback HTTP server.</summary>
public sealed class PackageRemoteTests : IClassFixture<PackageFolders>, IDisposable
{
    private readonly PackageFolders _folders;
    private readonly PackageHarness _harness = new();

    public PackageRemoteTests(PackageFolders folders) => _folders = folders;

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Without HTTP the folder path itself is the remote address. Call this once per test: a second
    /// HTTP call replaces the server, and the names added to its Cut, Stall and Redirect sets go
    /// with it.
    /// </summary>
    private string Remote(string version, bool http) =>
        _harness.Serve(PackageFolders.CopyOf(version, Path.Combine(_harness.Temp, "remote")), http);

    private string RemoteFolder => Path.Combine(_harness.Temp, "remote");

    /// <summary>
    /// The built-in copy is version 1 whatever version is asked for. The update's outcome isn't
    /// asserted here, so a test that depends on it has to check the result itself.
    /// </summary>
    private AssetPackage OpenAt(string version, string remote)
    {
        var package = _harness.Open(_folders.V1, remote);
        _harness.Run(package.UpdatePackageManifestAsync(version));
        return package;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void VersionRequest_ReadsTheRemoteVersion(bool http)
    {
        var package = _harness.Open(_folders.V1, Remote(_folders.V2, http));

        // The built-in copy says 1 and the remote 2, so the answer shows which of them was read.
        var request = _harness.Run(package.RequestPackageVersionAsync());

        Assert.Equal(OperationStatus.Succeeded, request.Status);
        Assert.Equal("2", request.PackageVersion);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NewManifest_IsActivatedAndCopiedIntoTheCache(bool http)
    {
        var package = OpenAt("2", Remote(_folders.V2, http));

        Assert.Equal("2", package.GetPackageVersion());
        Assert.True(File.Exists(Path.Combine(_harness.Cache, PackageManifest.FileName(PackageFolders.Name, "2"))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Download_FetchesOnlyTheChangedFiles_ThenTheNewAssetsLoad(bool http)
    {
        var package = OpenAt("2", Remote(_folders.V2, http));
        // Version 2 lists four files: "info", "extra" and the atlas's JSON and PNG. Files are
        // named by their hash, so the unchanged atlas pair is found in the built-in copy and two
        // files remain.
        var downloader = package.CreateResourceDownloader();
        var progress = new List<DownloadUpdateData>();
        downloader.DownloadUpdateCallback = progress.Add;

        downloader.BeginDownload();
        _harness.Run(downloader);

        Assert.Equal(OperationStatus.Succeeded, downloader.Status);
        Assert.Equal(2, downloader.TotalDownloadCount); // the new "info" and "extra"; the atlas is built in
        Assert.Equal(2, progress.Last().CurrentDownloadCount);
        Assert.Equal("{\"season\":\"two\"}", _harness.Load<TextAsset>(package, "info").GetAsset<TextAsset>()!.Text);
        Assert.True(_harness.Load<TextAsset>(package, "extra").Succeeded);
        Assert.Empty(Directory.GetFiles(_harness.Cache, "*.tmp"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FileMissingItsHash_FailsTheDownload_KeepsTheGoodOnes_AndSucceedsOnceMended(bool http)
    {
        var remote = Remote(_folders.V2, http);
        var extra = Path.Combine(RemoteFolder, Path.GetFileName(PackageFolders.FileOf(_folders.V2, "extra")));
        var good = File.ReadAllBytes(extra);
        var bad = (byte[])good.Clone();
        // Flips one bit of the first byte, turning "{" (0x7B) into "[" (0x5B). The size still
        // matches the manifest, so only the hash can give the file away.
        bad[0] ^= 0x20;
        File.WriteAllBytes(extra, bad);
        var package = OpenAt("2", remote);
        var errors = new List<DownloadErrorData>();
        var downloader = package.CreateResourceDownloader(retries: 1);
        downloader.DownloadErrorCallback = errors.Add;

        downloader.BeginDownload();
        _harness.Run(downloader);

        Assert.Equal(OperationStatus.Failed, downloader.Status);
        // One retry is allowed, yet the callback must report the file once, not once for each
        // attempt.
        Assert.Equal(Path.GetFileName(extra), Assert.Single(errors).FileName);
        Assert.Contains("SHA-256", errors[0].ErrorInfo);
        Assert.Empty(Directory.GetFiles(_harness.Cache, "*.tmp"));
        Assert.False(File.Exists(Path.Combine(_harness.Cache, Path.GetFileName(extra))));

        File.WriteAllBytes(extra, good);
        // A new downloader counts afresh what the cache lacks.
        var again = package.CreateResourceDownloader();
        again.BeginDownload();
        _harness.Run(again);

        Assert.Equal(1, again.TotalDownloadCount); // the verified "info" stayed cached
        Assert.Equal(OperationStatus.Succeeded, again.Status);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CachedFileSpoiltLater_CountsAsMissing(bool http)
    {
        var package = OpenAt("2", Remote(_folders.V2, http));
        var downloader = package.CreateResourceDownloader();
        downloader.BeginDownload();
        _harness.Run(downloader);
        // The package is destroyed and its name removed so that OpenAt can create it again over
        // the same cache, as a restart would.
        _harness.Run(package.DestroyAsync());
        AssetPackages.RemovePackage(PackageFolders.Name);
        var cached = Path.Combine(_harness.Cache, Path.GetFileName(PackageFolders.FileOf(_folders.V2, "extra")));
        // One byte longer than the original text and with another hash, but under the same file
        // name, so finding the name in the cache isn't enough.
        File.WriteAllText(cached, "{\"more\":false}");

        // Reuses the remote that is already there; the server address is null when the case runs
        // on a plain folder.
        var reopened = OpenAt("2", _harness.Server?.Address ?? RemoteFolder);

        Assert.Equal(1, reopened.CreateResourceDownloader().TotalDownloadCount);
        Assert.True(reopened.IsNeedDownloadFromRemote("extra"));
        Assert.False(reopened.IsNeedDownloadFromRemote("info"));
    }

    [Theory]
    [InlineData(false, "x", "version text refused")]
    [InlineData(true, "x", "version text refused")]
    [InlineData(false, "0", "version text refused")]
    [InlineData(true, "12345678901", "version text refused")]
    public void UnreadableRemoteVersion_FailsTheRequest(bool http, string text, string reason)
    {
        var remote = Remote(_folders.V2, http);
        // Open asserts that initialisation succeeds, so the bad text may surface only in the
        // version request. "0" isn't positive, and "12345678901" has eleven digits where nine are
        // allowed.
        File.WriteAllText(Path.Combine(RemoteFolder, PackageManifest.VersionFileName(PackageFolders.Name)), text);
        var package = _harness.Open(_folders.V1, remote);

        var request = _harness.Run(package.RequestPackageVersionAsync());

        Assert.Equal(OperationStatus.Failed, request.Status);
        Assert.Contains(reason, request.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MissingRemoteManifest_FailsTheLoad_AndKeepsTheActiveOne(bool http)
    {
        var remote = Remote(_folders.V2, http);
        File.Delete(Path.Combine(RemoteFolder, PackageManifest.FileName(PackageFolders.Name, "2")));
        // The remote folder holds version 2 only, so manifest 1 has to come from the built-in
        // copy. It must stay active after the failed update.
        var package = OpenAt("1", remote);

        var load = _harness.Run(package.UpdatePackageManifestAsync("2"));

        Assert.Equal(OperationStatus.Failed, load.Status);
        Assert.Equal("1", package.GetPackageVersion());
    }

    [Fact]
    public void NoRemote_FailsTheVersionRequestAtOnce()
    {
        var package = _harness.Open(_folders.V1, remote: "");

        var request = package.RequestPackageVersionAsync();
        // A single step instead of Run: with an empty address the request must fail within one
        // frame, with no fetch to wait for.
        _harness.Host.Step(1);

        Assert.Equal(OperationStatus.Failed, request.Status);
        Assert.Contains("no remote address", request.Error);
    }

    [Fact]
    public void FileCutMidTransfer_FailsTheDownload()
    {
        var package = OpenAt("2", Remote(_folders.V2, http: true));
        // Added after the manifest has been fetched and before the download begins. The server
        // compares bare file names, hence GetFileName.
        _harness.Server!.Cut.Add(Path.GetFileName(PackageFolders.FileOf(_folders.V2, "extra")));
        var downloader = package.CreateResourceDownloader(retries: 0);

        downloader.BeginDownload();
        _harness.Run(downloader);

        Assert.Equal(OperationStatus.Failed, downloader.Status);
        // "info" still arrives whole, so one of the two files fails; with no retries the first cut
        // is final.
        Assert.Contains("1 of 2 files failed", downloader.Error);
        Assert.Empty(Directory.GetFiles(_harness.Cache, "*.tmp"));
    }

    [Fact]
    public void StalledFile_FailsAfterTheTimeOut()
    {
        var package = OpenAt("2", Remote(_folders.V2, http: true));
        _harness.Server!.Stall.Add(Path.GetFileName(PackageFolders.FileOf(_folders.V2, "extra")));
        // The server never answers this file, so only the client's time limit can end the
        // transfer; 0.2 seconds keeps the test short.
        var downloader = package.CreateResourceDownloader(retries: 0, timeoutSeconds: 0.2);

        downloader.BeginDownload();
        _harness.Run(downloader);

        Assert.Equal(OperationStatus.Failed, downloader.Status);
        Assert.Contains("timed out", downloader.Error);
    }

    [Fact]
    public void Redirect_IsRefused()
    {
        var remote = Remote(_folders.V2, http: true);
        // The redirect points to a host under ".invalid", which never resolves, so following it
        // would end in a different error from the one expected below.
        _harness.Server!.Redirect.Add(PackageManifest.VersionFileName(PackageFolders.Name));
        var package = _harness.Open(_folders.V1, remote);

        var request = _harness.Run(package.RequestPackageVersionAsync());

        Assert.Equal(OperationStatus.Failed, request.Status);
        Assert.Contains("redirect refused", request.Error);
    }

    [Fact]
    public void OfflinePackage_ReadsItsVersionFromTheBuiltInCopy()
    {
        var package = _harness.Open(_folders.V1, remote: null, PackagePlayMode.Offline);

        var request = _harness.Run(package.RequestPackageVersionAsync());

        Assert.Equal("1", request.PackageVersion);
        // Version 2 isn't in the built-in folder and there is no remote to fetch it from, so the
        // update has to fail.
        Assert.Equal(OperationStatus.Failed, _harness.Run(package.UpdatePackageManifestAsync("2")).Status);
    }
}
