using Engine.Storage;

namespace Game.Tests.Core;

/// <summary>A throw-away content folder for one test; files are written by resource path.</summary>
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
        AppPaths.ContentPath = null!;
        if (Directory.Exists(Root)) Directory.Delete(Root, true);
    }
}
