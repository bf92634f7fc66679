using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Hosting;

namespace Game.Tests.Content;

/// <summary>
/// A game host reading the shipped content, drawing into a recording back end, with the log captured and the console
/// quiet: the set-up of every test that builds shipped templates and checks what they resolve.
/// </summary>
public abstract class ShippedContentTest : IDisposable
{
    protected ShippedContentTest()
    {
        EngineLog.ConsoleEnabled = false;
        AppPaths.ContentPath = ArtContent.ContentRoot;
        RenderPipeline.Install(GameHost.Host, new RecordingRenderBackend());
    }

    protected GameTestHost GameHost { get; } = new();

    /// <summary>What the test logged.</summary>
    protected MemoryLogSink Log { get; } = new();

    public void Dispose()
    {
        Log.Dispose();
        EngineLog.ConsoleEnabled = true;
        GameHost.Dispose();
        GC.SuppressFinalize(this);
    }
}
