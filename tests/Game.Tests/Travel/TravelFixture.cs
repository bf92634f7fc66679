using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.Core.Time;
using Engine.Tests.Rendering;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>
/// A headless host, a fixed wall clock, a captured log and a travel loader over a temporary folder the test
/// fills with season files; all undone after the test.
/// </summary>
public class TravelFixture : IDisposable
{
    private readonly IWallClock _oldClock = WallClock.Current;
    private readonly ResourceManager? _oldLoader = ResourceManager.Instance;

    public TravelFixture()
    {
        EngineLog.ConsoleEnabled = false;
        Log = new MemoryLogSink();
        Host = new HeadlessHost();
        Folder = Path.Combine(Path.GetTempPath(), "travel-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Host.SetService(new PreferencesStore(Path.Combine(Folder, PreferencesStore.FileName)));
        Clock = new FixedWallClock(new DateTime(2027, 3, 15, 12, 0, 0, DateTimeKind.Utc));
        WallClock.Current = Clock;
        Loader = new FolderTravelLoader(Folder);
        ResourceManager.Instance = Loader;
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; }
    public string Folder { get; }
    public FixedWallClock Clock { get; }
    internal FolderTravelLoader Loader { get; }

    public IEnumerable<string> Errors => Log.Of(LogType.Error);

    public void Write(string location, string json) => File.WriteAllText(Path.Combine(Folder, location + ".json"), json);

    /// <summary>An atlas of 16 x 16 sprites, one per name, in a row.</summary>
    public void WriteAtlas(string location, params string[] sprites)
    {
        TestPng.Write(Path.Combine(Folder, location + ".png"), Math.Max(16, 16 * sprites.Length), 16);
        var entries = string.Join(",", sprites.Select((s, i) => $$"""{"name":"{{s}}","x":{{16 * i}},"y":0,"w":16,"h":16}"""));
        Write(location, $$"""{"texture":"{{location}}.png","sprites":[{{entries}}]}""");
    }

    /// <summary>Steps frames until <paramref name="done"/> holds, at most 20.</summary>
    public void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 20 && !done(); i++) Host.Step();
        Assert.True(done(), "not done after 20 frames");
    }

    public virtual void Dispose()
    {
        ResourceManager.Instance = _oldLoader;
        // Season titles are added to the term table for the run: drop them with the table.
        Game.State.LocalizationPackage.Reset();
        WallClock.Current = _oldClock;
        Host.Dispose();
        Log.Dispose();
        EngineLog.ConsoleEnabled = true;
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
