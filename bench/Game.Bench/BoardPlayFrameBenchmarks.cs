using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace Game.Bench;

/// <summary>
/// One headless frame of steady play on the 144-tile board view (a selection loop, then a match animation, pair after
/// pair), drawn into a counting back end. Goal: 0 bytes per frame; `-- check` reports bytes per match and the
/// update time of the frame of the second press.
/// </summary>
[MemoryDiagnoser]
public class BoardPlayFrameBenchmarks
{
    private HeadlessHost _host = null!;
    public SteadyPlay Play { get; private set; } = null!;
    public CountingRenderBackend Backend { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var input = InputState.Install(_host);
        Backend = new CountingRenderBackend();
        RenderPipeline.Install(_host, Backend);
        UiRenderSystem.Install(_host);
        EventSystem.Install(_host);
        var scene = new BoardViewScene(_host);
        Play = new SteadyPlay(_host, input, scene);
        Play.Start();
        // Warm: every pool and animation has run once.
        for (var i = 0; i < 600; i++) Play.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Headless frame of steady play, 144-tile board view")]
    public void Frame() => Play.Frame();
}
