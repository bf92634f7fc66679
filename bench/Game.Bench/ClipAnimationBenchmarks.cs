using BenchmarkDotNet.Attributes;

namespace Game.Bench;

/// <summary>
/// One frame of a clip player whose 64-sprite frame changes every frame: the advance and the full mesh rebuild
/// (quads, uvs, colours, submeshes, materials), in a headless host frame. Goal: under 50 us and 0 bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class ClipAnimationBenchmarks
{
    private ClipScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchBoard.SetUpManagers();
        _scene = new ClipScene();
        for (var i = 0; i < 100; i++) _scene.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark(Description = "Clip animation: a new 64-sprite frame built")]
    public void NewFrame() => _scene.Frame();
}
