/*
 * Sets up the travel loader in a headless game for package tests and drives it frame by frame. The
 * constructor installs the services and static instances, then tests may fill the cache, write
 * preferences or call Serve before Initialize. Initialize, CheckUpdate and LoadText start work on
 * the loader and leave the waiting to StepUntil, which alternates background work with frames.
 * Everything on disk lies under one temporary folder that Dispose deletes.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Packages;
using Engine.Rendering;
using Engine.Storage;
using Game.Sdk;
using Game.Tests.Hosting;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>
/// A headless game with the travel loader over a built-in copy, a fresh cache and a remote folder
/// ("&lt;server&gt;/PC/v1"), its preferences in a temporary folder and the analytics failures recorded.
/// </summary>
public sealed class PackageTestGame : IDisposable
{
    public PackageTestGame(string builtIn, bool withRemote = true)
    {
        EngineLog.ConsoleEnabled = false;
        RenderPipeline.Install(Game.Host, new RecordingRenderBackend());
        // The folder has to exist before the preferences store is given a file in it.
        Directory.CreateDirectory(Temp);
        Game.Host.SetService(new PreferencesStore(Path.Combine(Temp, PreferencesStore.FileName)));
        TrackEventDataManager.Instance = Track;
        Loader = new ResourceManager
        {
            BuiltInRoot = builtIn,
            CacheRoot = Cache,
            hostServerIP = withRemote ? Server : string.Empty,
        };
        // The static instance is set so that code reaching the loader through it gets this one.
        ResourceManager.Instance = Loader;
        Loader.OnDefaultPackageResourceUpdated += () => UpdatedEvents++;
    }

    public GameTestHost Game { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public RecordingTrack Track { get; } = new();
    public ResourceManager Loader { get; }
    /// <summary>
    /// Evaluated once per game, so the path stays the same while its new GUID gives every game an
    /// empty cache.
    /// </summary>
    public string Temp { get; } = Path.Combine(Path.GetTempPath(), "jt-travel-test-" + Guid.NewGuid().ToString("N"));
    public string Cache => Path.Combine(Temp, "cache");
    public string Server => Path.Combine(Temp, "server");
    public string RemoteFolder => Path.Combine(Server, "PC", "v1");
    public int UpdatedEvents { get; private set; }

    /// <summary>
    /// The default text tells a key that was never stored from one holding a version.
    /// </summary>
    public string StoredVersion => Prefs.GetString(ResourcePackageHandler.AssetGameVersionKey, "(none)");

    public string ActiveVersion => AssetPackages.DefaultPackage?.GetPackageVersion() ?? "(no package)";

    /// <summary>The remote serves a copy of <paramref name="version"/> (replacing what it served).</summary>
    public void Serve(string version)
    {
        // Copying only overwrites files of the same name, so without this delete files of the
        // earlier version would remain beside the new ones.
        if (Directory.Exists(RemoteFolder)) Directory.Delete(RemoteFolder, true);
        PackageFixtureFolders.CopyFolder(version, RemoteFolder);
    }

    public void Initialize()
    {
        Loader.Initialize();
        StepUntil(() => Loader.Initialized);
    }

    /// <summary>Runs one update check to its end.</summary>
    public void CheckUpdate()
    {
        Loader.CheckRemoteUpdate();
        // The pattern also matches a null handler, so the wait ends at once when there is none.
        StepUntil(() => Loader.TravelPackageHandler is not { IsUpdating: true });
        Game.Host.Step(3); // the completion's own routine (recreate, event)
    }

    /// <summary>
    /// The condition is tested before each round, so one that already holds costs no frame. It is
    /// evaluated again after the loop and should therefore have no side effects. The limit of 2000
    /// rounds turns a hang into a failure that prints the log.
    /// </summary>
    public void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 2000 && !done(); i++)
        {
            // Waiting for background work first keeps the number of frames from depending on disk
            // speed.
            AssetPackages.Service.WaitForBackgroundWork(TimeSpan.FromSeconds(10));
            Game.Host.Step(1);
        }
        Assert.True(done(), "never happened; log:\n" + string.Join("\n", Log.Lines.Select(l => l.Type + " " + LogMarkup.Strip(l.Message))));
    }

    /// <summary>The text at <paramref name="location"/>, loaded afresh; null when it fails.</summary>
    public string? LoadText(string location)
    {
        var handle = Loader.LoadAssetAsync<TextAsset>(location, true);
        StepUntil(() => handle.IsDone);
        return handle.GetAsset<TextAsset>()?.Text;
    }

    /// <summary>
    /// Markup is stripped so that tests can search for plain text.
    /// </summary>
    public IEnumerable<string> Lines(LogType type) => Log.Of(type).Select(LogMarkup.Strip);

    public void Dispose()
    {
        Log.Dispose();
        EngineLog.ConsoleEnabled = true;
        Game.Dispose();
        // The game is disposed before its folder is deleted. An IOException, such as from a file
        // still in use, leaves the folder behind without failing the test.
        try { Directory.Delete(Temp, true); }
        catch (IOException) { }
    }

    public sealed class RecordingTrack : TrackEventDataManager
    {
        public List<string> DownloadFails { get; } = [];

        /// <summary>
        /// Only records the text, in order of the calls, and does not call the base method.
        /// </summary>
        public override void TrackJourneyDownloadFail(string failData) => DownloadFails.Add(failData);
    }
}
