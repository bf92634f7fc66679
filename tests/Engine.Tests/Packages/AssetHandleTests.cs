/*
 * Checks how an asset handle loads, shares, counts and gives up what it holds. The constructor
 * opens the package on the version 1 folder without a remote and runs the manifest update, so
 * "info" and "icons" can be loaded in each test. xUnit builds a new instance, and with it a new
 * harness and cache, for each case, while the version folders are shared by the class. Apart from
 * the first test, loads go through the harness, which steps one frame and asserts only that the
 * handle is done. The tests then read counts and loaded state back from the package by location.
 */
using Engine.Assets;
using Engine.Packages;
using Engine.Rendering;

namespace Engine.Tests.Packages;

public sealed class AssetHandleTests : IClassFixture<PackageFolders>, IDisposable
{
    private readonly PackageFolders _folders;
    private readonly PackageHarness _harness = new();
    private readonly AssetPackage _package;

    public AssetHandleTests(PackageFolders folders)
    {
        _folders = folders;
        _package = _harness.Open(folders.V1, remote: null);
        // Opening only initialises the package; the manifest needs this second operation. Run
        // asserts that it finished, not that it succeeded, so a failed update would first show in
        // the tests' own asserts.
        _harness.Run(_package.UpdatePackageManifestAsync("1"));
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Load_FinishesOnALaterFrame_WithTheText()
    {
        var handle = _package.LoadAssetAsync<TextAsset>("info");
        // The load must still be pending when the call returns; the single step below is what
        // completes it.
        Assert.False(handle.IsDone);

        _harness.Host.Step(1);

        Assert.True(handle.Succeeded);
        Assert.Equal("{\"season\":\"one\"}", handle.GetAsset<TextAsset>()!.Text);
        Assert.Equal("info", handle.GetAsset<TextAsset>()!.Name);
    }

    [Fact]
    public void Atlas_IsReadUnderItsLocation_WithItsSprites()
    {
        var atlas = _harness.Load<SpriteAtlas>(_package, "icons").GetAsset<SpriteAtlas>();

        Assert.Equal("icons", atlas!.Name);
        Assert.NotNull(atlas.GetSprite("pin"));
    }

    public enum Step { LoadTwice, ReleaseOne, ReleaseSameTwice, ReleaseBoth, UnloadWhileHeld, UnloadAfterRelease }

    [Theory]
    [InlineData(new[] { Step.LoadTwice }, 2, true)]
    [InlineData(new[] { Step.LoadTwice, Step.ReleaseOne }, 1, true)]
    [InlineData(new[] { Step.LoadTwice, Step.ReleaseSameTwice }, 1, true)] // a second release of one handle counts once
    [InlineData(new[] { Step.LoadTwice, Step.ReleaseBoth }, 0, true)] // nothing holds it, but it stays until unloaded
    [InlineData(new[] { Step.LoadTwice, Step.ReleaseOne, Step.UnloadWhileHeld }, 1, true)]
    [InlineData(new[] { Step.LoadTwice, Step.ReleaseBoth, Step.UnloadAfterRelease }, 0, false)]
    public void Handles_ShareOneAsset_AndCountUntilReleased(Step[] steps, int references, bool loaded)
    {
        AssetHandle? first = null, second = null;
        foreach (var step in steps)
        {
            switch (step)
            {
                case Step.LoadTwice:
                    first = _harness.Load<TextAsset>(_package, "info");
                    second = _harness.Load<TextAsset>(_package, "info");
                    // Both handles must give the very same object, which is why the count for
                    // "info" is 2 here and not 1 for each of two copies.
                    Assert.Same(first.AssetObject, second.AssetObject);
                    break;
                case Step.ReleaseOne:
                    first!.Release();
                    break;
                case Step.ReleaseSameTwice:
                    first!.Release();
                    first.Release();
                    break;
                case Step.ReleaseBoth:
                    first!.Release();
                    second!.Release();
                    break;
                case Step.UnloadWhileHeld:
                // Both steps make the same call and differ only in the count they meet: at 1 the
                // asset stays loaded, at 0 it is dropped.
                case Step.UnloadAfterRelease:
                    _package.TryUnloadUnusedAsset("info");
                    break;
            }
        }

        Assert.Equal(references, _package.GetReferenceCount("info"));
        Assert.Equal(loaded, _package.IsAssetLoaded("info"));
    }

    [Fact]
    public void UnloadedAtlas_GivesBackItsTexture()
    {
        var handle = _harness.Load<SpriteAtlas>(_package, "icons");
        Assert.Equal(1, _harness.Render.LoadedTextureCount);

        handle.Release();
        // The release only brings the count to 0; the unload is what takes the texture count of
        // the recording backend from 1 to 0.
        _package.TryUnloadUnusedAsset("icons");

        Assert.Equal(0, _harness.Render.LoadedTextureCount);
    }

    [Theory]
    [InlineData("nowhere", "no such location")]
    [InlineData("../info", "no such location")] // locations are manifest names, never paths
    public void UnknownLocation_FailsWithoutHoldingAnything(string location, string reason)
    {
        var handle = _harness.Load<TextAsset>(_package, location);

        Assert.False(handle.Succeeded);
        Assert.Contains(reason, handle.LastError);
        // Asking for the count of a location the manifest lacks gives 0 rather than an exception.
        Assert.Equal(0, _package.GetReferenceCount(location));
    }

    [Fact]
    public void TextLoadedAsAnAtlas_Fails_AndReleasesItsHold()
    {
        var handle = _harness.Load<SpriteAtlas>(_package, "info");

        Assert.False(handle.Succeeded);
        Assert.Contains("not a SpriteAtlas", handle.LastError);
        // Here the location exists and only the type is wrong, so a hold kept by the failed handle
        // would stop "info" from being unloaded later.
        Assert.Equal(0, _package.GetReferenceCount("info"));
    }
}
