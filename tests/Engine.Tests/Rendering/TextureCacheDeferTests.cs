/*
 * Checks a texture cache that puts off decoding. With DeferLoads on, Acquire returns a texture
 * that knows its size but is pending, and LoadPending later decodes what is waiting and returns
 * how many it loaded. The tests watch both sides, the cache's counts and the back end's number of
 * loaded textures, through sharing, early release and a broken file.
 */
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Deferred loads: a picture asked for before the first frame is decoded only when the program says so.</summary>
public sealed class TextureCacheDeferTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();
    private readonly RecordingRenderBackend _backend = new();
    private readonly TextureCache _cache;

    public TextureCacheDeferTests()
    {
        EngineLog.ConsoleEnabled = false;
        _cache = new TextureCache(_backend) { DeferLoads = true };
        TestPng.Write(_dir.File("tiles.png"), 64, 32);
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        _dir.Dispose();
    }

    [Fact]
    public void DeferredAcquire_KnowsTheSizeButDecodesNothingUntilLoadPending()
    {
        var tex = _cache.Acquire(_dir.File("tiles.png"))!;
        Assert.Equal((64, 32, true, false, 0), (tex.Width, tex.Height, tex.IsPending, tex.IsLoaded, _backend.LoadedTextureCount));

        Assert.Equal(1, _cache.LoadPending());
        // Loading fills in the same object, so references handed out earlier become usable.
        Assert.Equal((false, true, 1, 0), (tex.IsPending, tex.IsLoaded, _backend.LoadedTextureCount, _cache.PendingCount));
        Assert.NotEqual(0u, tex.Id);
    }

    [Fact]
    public void DeferredPath_AskedTwice_IsOneTextureDecodedOnce()
    {
        var a = _cache.Acquire(_dir.File("tiles.png"));
        var b = _cache.Acquire(_dir.File("tiles.png"));
        _cache.LoadPending();
        Assert.Same(a, b);
        // Both requests count as holds even while pending, so two releases are due.
        Assert.Equal((2, 1), (a!.RefCount, _backend.LoadedTextureCount));
    }

    [Fact]
    public void DeferredTexture_ReleasedBeforeLoading_IsNeverDecodedAndLoadsAfreshLater()
    {
        var tex = _cache.Acquire(_dir.File("tiles.png"))!;
        _cache.Release(tex);
        // The tuple is evaluated left to right, so the texture count is read after LoadPending has
        // run. The last release took the texture off the waiting list.
        Assert.Equal((0, 0), (_cache.LoadPending(), _backend.LoadedTextureCount));

        _cache.DeferLoads = false;
        var again = _cache.Acquire(_dir.File("tiles.png"))!;
        // The released object is not revived; a later request gets a new one.
        Assert.NotSame(tex, again);
        Assert.Equal((true, 1), (again.IsLoaded, _backend.LoadedTextureCount));
    }

    [Fact]
    public void DeferredFileThatIsNoPng_IsLoadedAtOnceAndFailsAsBefore()
    {
        File.WriteAllText(_dir.File("broken.png"), "not a picture");
        // Without a readable PNG header there is no size to promise, so the failure shows up here
        // and not later in LoadPending.
        Assert.Null(_cache.Acquire(_dir.File("broken.png")));
        Assert.Equal(0, _cache.PendingCount);
        Assert.Contains(_log.Of(LogType.Error), m => m.Contains("broken.png"));
    }
}
