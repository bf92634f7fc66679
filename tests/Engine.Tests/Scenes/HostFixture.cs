using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Scenes;

/// <summary>A fresh headless host and a captured log per test; both torn down after it.</summary>
public abstract class HostFixture : IDisposable
{
    protected HostFixture()
    {
        EngineLog.ConsoleEnabled = false;
        Log = new MemoryLogSink();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }
    protected MemoryLogSink Log { get; }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        EngineLog.ConsoleEnabled = true;
        GC.SuppressFinalize(this);
    }
}
