using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;

namespace Game.Tests.Content;

/// <summary>The committed atlases load through the engine's resource path without a logged fault.</summary>
public sealed class ArtEngineLoadTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MemoryLogSink _log = new();

    public ArtEngineLoadTests()
    {
        EngineLog.ConsoleEnabled = false;
        AppPaths.ContentPath = ArtContent.ContentRoot;
        RenderPipeline.Install(_host, new RecordingRenderBackend());
    }

    public void Dispose()
    {
        AppPaths.ContentPath = null;
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        _host.Dispose();
    }

    [Fact]
    public void EveryAtlas_LoadsWithAllItsSprites_AndNoError()
    {
        foreach (var path in ArtContent.AllAtlasPaths())
        {
            var atlas = Resources.Load<SpriteAtlas>(path);
            Assert.NotNull(atlas);
            Assert.Equal(ArtContent.ReadAtlas(path).Sprites.Count, atlas.Count);
        }
        Assert.Empty(_log.Of(LogType.Error));
    }
}
