/*
 * Gives a test its own content folder, host and log capture by changing process-wide engine
 * settings, so two live fixtures would disturb each other. Dispose closes the log and host first,
 * then restores the settings, and disposes the folder last.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Engine.Tests.Storage;

namespace Engine.Tests.Assets;

/// <summary>A temp content folder, a headless host and a log capture for one test.</summary>
public sealed class ContentFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting as it was
    /// before the console is turned off.
    /// </summary>
    private readonly bool _console = EngineLog.ConsoleEnabled;

    public ContentFixture()
    {
        EngineLog.ConsoleEnabled = false;
        Root = new TempFolder();
        Content = Path.Combine(Root.Path, "content");
        Directory.CreateDirectory(Content);
        AppPaths.ContentPath = Content;
        Host = new HeadlessHost();
        Log = new MemoryLogSink();
    }

    public TempFolder Root { get; }
    public string Content { get; }
    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; }

    public IEnumerable<string> Errors => Log.Of(LogType.Error);

    /// <summary>
    /// Passes on the path from Root.Write, which tests compare with the full path a loader
    /// receives.
    /// </summary>
    public string Write(string relative, string text) => Root.Write(Path.Combine("content", relative), text);

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        AppPaths.ContentPath = null;
        EngineLog.ConsoleEnabled = _console;
        Root.Dispose();
    }
}
