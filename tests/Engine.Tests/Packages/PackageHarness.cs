using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Packages;
using Engine.Rendering;

namespace Engine.Tests.Packages;

/// <summary>A headless host with the package manager, a fresh cache and, on request, a remote folder or server.</summary>
public sealed class PackageHarness : IDisposable
{
    private LoopbackServer? _server;

    public PackageHarness()
    {
        EngineLog.ConsoleEnabled = false;
        RenderPipeline.Install(Host, Render);
        Directory.CreateDirectory(Temp);
    }

    public HeadlessHost Host { get; } = new();
    public RecordingRenderBackend Render { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public string Temp { get; } = Path.Combine(Path.GetTempPath(), "jt-pkg-test-" + Guid.NewGuid().ToString("N"));
    public string Cache => Path.Combine(Temp, "cache");
    public LoopbackServer? Server => _server;

    /// <summary>The remote address serving <paramref name="folder"/>: the folder itself, or a loopback server over it.</summary>
    public string Serve(string folder, bool overHttp)
    {
        if (!overHttp) return folder;
        _server?.Dispose();
        _server = new LoopbackServer(folder);
        return _server.Address;
    }

    public AssetPackage Open(string builtIn, string? remote, PackagePlayMode mode = PackagePlayMode.Host)
    {
        var package = AssetPackages.CreatePackage(PackageFolders.Name);
        var init = package.InitializeAsync(new PackageSettings
        {
            PlayMode = mode,
            BuiltInRoot = builtIn,
            CacheRoot = Cache,
            RemoteAddress = remote,
        });
        Run(init);
        Assert.Equal(OperationStatus.Succeeded, init.Status);
        return package;
    }

    /// <summary>Steps frames until the operation is done, waiting on web fetches between frames rather than sleeping.</summary>
    public T Run<T>(T operation) where T : Engine.Routines.AsyncOperation
    {
        for (var i = 0; i < 10_000 && !operation.IsDone; i++)
        {
            AssetPackages.Service.WaitForBackgroundWork(TimeSpan.FromSeconds(10));
            Host.Step(1);
        }
        Assert.True(operation.IsDone, "operation never finished");
        return operation;
    }

    public AssetHandle Load<T>(AssetPackage package, string location) where T : class
    {
        var handle = package.LoadAssetAsync<T>(location);
        Host.Step(1);
        Assert.True(handle.IsDone);
        return handle;
    }

    public void Dispose()
    {
        _server?.Dispose();
        Log.Dispose();
        EngineLog.ConsoleEnabled = true;
        Host.Dispose();
        try { Directory.Delete(Temp, true); }
        catch (IOException) { }
    }
}
