using Engine.Storage;

namespace Game.Tests.Core;

/// <summary>
/// A throw-away content folder for one test, the content path pointed at it; files are written by resource path.
/// The game test host's reset points the content path back.
/// </summary>
public sealed class TempContent : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "content-" + Guid.NewGuid().ToString("N"));

    public TempContent()
    {
        Directory.CreateDirectory(Root);
        AppPaths.ContentPath = Root;
    }

    public void Write(string relativeFile, string text)
    {
        var full = Path.Combine(Root, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, true);
    }
}
