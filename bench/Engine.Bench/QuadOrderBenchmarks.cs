using BenchmarkDotNet.Attributes;
using Engine.Rendering;

namespace Engine.Bench;

/// <summary>
/// The window back end's ordering of one full run of 256 quads laid out as a board draws them: 85 tiles of front,
/// face (one atlas) and side shade (another), in rows that overlap their neighbours a little.
/// Goal: under 0.25 ms per run (a 144-tile play screen orders about three runs per drawn frame), 0 bytes allocated.
/// </summary>
[MemoryDiagnoser]
public class QuadOrderBenchmarks
{
    private readonly QuadOrder _order = new();
    private readonly List<(uint Texture, RectF Bounds)> _quads = [];

    [GlobalSetup]
    public void Setup()
    {
        for (var tile = 0; _quads.Count < 256; tile++)
        {
            var x = 16 + tile % 8 * 84f;
            var y = 400 + tile / 8 * 104f;
            _quads.Add((1, new RectF(x, y, 86, 106)));
            _quads.Add((1, new RectF(x + 12, y + 14, 60, 76)));
            _quads.Add((2, new RectF(x, y, 86, 106)));
        }
        _quads.RemoveRange(256, _quads.Count - 256);
        Run(); // buffers grown
    }

    [Benchmark]
    public int Run()
    {
        _order.Clear();
        foreach (var (texture, bounds) in _quads) _order.Add(texture, bounds);
        return _order.Order().Length;
    }
}
