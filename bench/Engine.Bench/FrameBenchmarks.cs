using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Bench;

/// <summary>
/// One headless frame of 1,000 active objects, each with a component that nudges its transform in Update.
/// Goal: under 1 ms per frame and 0 bytes allocated per frame in steady state.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int ObjectCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.ConsoleEnabled = false;
        _host = new HeadlessHost();
        var root = new SceneObject("root");
        for (var i = 0; i < ObjectCount; i++)
        {
            var obj = new SceneObject($"mover{i}");
            obj.Transform.SetParent(root.Transform, false);
            obj.AddComponent<Mover>().Phase = i * 0.01f;
        }
        // Tweens join here once the tween system is in: start one tween per object in this loop's place.
        _host.Step(3); // past Start calls and first-frame list growth
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Frame: 1,000 updating objects")]
    public void Frame() => _host.Step();

    private sealed class Mover : Component
    {
        public float Phase;

        protected override void Update()
        {
            Phase += Time.DeltaTime;
            var t = Transform;
            t.LocalPosition = new Vector3(MathF.Sin(Phase), MathF.Cos(Phase), 0f);
            _ = t.Position;
        }
    }
}
