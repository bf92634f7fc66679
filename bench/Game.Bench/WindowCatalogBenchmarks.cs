using BenchmarkDotNet.Attributes;
using Game.Desktop;
using Game.UI;

namespace Game.Bench;

/// <summary>
/// The start-up scan that finds the marked windows: one pass over the public types of the game's two assemblies,
/// uncached here (the game does it once per process). Goal: under 2 ms; it runs before the first frame. The
/// first scan in a process costs more, the runtime making its type objects; the README gives that figure too.
/// </summary>
[MemoryDiagnoser]
public class WindowCatalogBenchmarks
{
    private readonly System.Reflection.Assembly[] _assemblies = [typeof(GameStartup).Assembly, typeof(PlaceholderWindows).Assembly];

    [Benchmark(Description = "Window catalog: scan of the game's and the program's public types")]
    public int Scan()
    {
        var count = 0;
        foreach (var assembly in _assemblies) count += WindowCatalog.Scan(assembly.GetExportedTypes()).Count;
        return count;
    }
}
