using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.RaylibBackend;
using Engine.UI;

namespace Engine.Bench;

/// <summary>
/// The play screen's UI (150 tiles x 5 images + 30 HUD elements) drawn in a real Raylib window, one whole frame per
/// operation with no frame-rate cap. Needs a display: run under xvfb-run. Goal: far inside a 60 fps frame (16.7 ms)
/// and 0 bytes allocated per frame in steady state. Under Xvfb the GPU is Mesa's software rasteriser, so the figure
/// is mostly fill cost; a real GPU is much faster.
/// </summary>
[MemoryDiagnoser]
public class WindowDrawBenchmarks
{
    private RaylibHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.ConsoleEnabled = false;
        Application.TargetFrameRate = 0;
        _host = RaylibHost.Open(new RaylibHostOptions { Title = "draw benchmark", Audio = false, DrawEveryFrame = true });
        UiRenderSystem.Install(_host);
        PlayScreenScene.Build(_host.Renderer);
        for (var i = 0; i < 5; i++) _host.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Window frame: 150 tiles x 5 images + 30 UI elements")]
    public void Frame() => _host.RunFrame(1f / 60f);
}
