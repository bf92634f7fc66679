/*
 * Checks who runs the frame when the UI system is installed with and without a render pipeline.
 * Each test wires the back end in its own order, adds one panel and steps a bare host; UiFixture
 * would not do, as it installs a pipeline first. The count of ended frames then shows whether each
 * step drew exactly one.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiInstallTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly HeadlessHost _host = new();

    public UiInstallTests() => EngineLog.ConsoleEnabled = false;

    private static void AddPanel()
    {
        var canvas = SceneObject.CreateUI("C").AddComponent<Canvas>();
        var image = SceneObject.CreateUI("Panel", canvas.Transform).AddComponent<Image>();
        image.RectTransform!.SizeDelta = new Vector2(50, 50);
    }

    [Fact]
    public void WithoutAPipeline_TheUiDrawsAWholeFrameIntoTheBackEndService()
    {
        var backend = new RecordingRenderBackend();
        _host.SetService<IRenderBackend>(backend);
        UiRenderSystem.Install(_host);
        AddPanel();

        _host.Step();

        // No pipeline is there to end the frame, so the UI has to do it itself.
        Assert.Equal(1, backend.FramesEnded);
        Assert.Single(backend.Quads);
    }

    [Fact]
    public void APipelineInstalledAfterTheUi_TakesItOver_WithOneFramePerStep()
    {
        var ui = UiRenderSystem.Install(_host);
        var backend = new RecordingRenderBackend();
        RenderPipeline.Install(_host, backend);
        AddPanel();

        _host.Step(2);

        // Two steps, two frames: if the UI still ran its own as well, the count would be higher.
        Assert.Equal(2, backend.FramesEnded);
        Assert.Single(backend.Quads);
        Assert.Equal(1, ui.LastDrawCalls);
        Assert.Empty(_log.Of(LogType.Warning));
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
    }
}
