using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Game.UI;

namespace Game.Bench;

/// <summary>
/// The start-up registration of the marked windows: the lists the build made for the game's two assemblies put on a
/// headless host, which replaces each template the run before registered. Goal: under 2 ms; it runs before the
/// first frame, and no type of either assembly is looked through any more.
/// </summary>
[MemoryDiagnoser]
public class WindowCatalogBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = new HeadlessHost();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Window catalog: registration of the game's and the program's listed windows")]
    public int Register() => WindowCatalog.Register(Game.MarkedWindows.All) + WindowCatalog.Register(Game.Desktop.MarkedWindows.All);
}
