/*
 * Gives a test its own directory: the constructor creates it under a GUID name so that concurrent
 * tests do not collide, File and Write resolve paths inside it, and Dispose removes the tree.
 */
namespace Engine.Tests.Storage;

/// <summary>A fresh folder under the temp path, deleted afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    public string Write(string relative, string contents)
    {
        var full = File(relative);
        // WriteAllText does not create missing parent folders.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllText(full, contents);
        return full;
    }

    public void Dispose()
    {
        // A file still held open must not fail the test during cleanup.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
