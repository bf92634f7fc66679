namespace Engine.Storage;

/// <summary>
/// Whether a folder can hold the program's files: it is created if missing, then a small probe file is really written
/// and removed. Permission bits alone would lie (root writes through them; /proc and /sys refuse root anyway).
/// </summary>
public static class FolderProbe
{
    private const string ProbePrefix = ".write-probe-";

    /// <summary>True when the folder exists or was made and a file in it could be written; else the reason.</summary>
    public static bool TryWrite(string folder, out string error)
    {
        error = string.Empty;
        string? probe = null;
        try
        {
            if (File.Exists(folder)) return Fail(out error, "it is a file, not a folder");
            Directory.CreateDirectory(folder);
            probe = Path.Combine(folder, ProbePrefix + Guid.NewGuid().ToString("N"));
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.WriteThrough))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (probe != null) TryDelete(probe);
            return Fail(out error, e.Message);
        }
    }

    private static void TryDelete(string probe)
    {
        try { File.Delete(probe); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static bool Fail(out string error, string reason)
    {
        error = reason;
        return false;
    }
}
