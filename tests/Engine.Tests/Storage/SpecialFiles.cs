using System.Runtime.InteropServices;

namespace Engine.Tests.Storage;

/// <summary>Files a program may be handed that are not regular files.</summary>
public static partial class SpecialFiles
{
    /// <summary>Makes a named pipe; opening it for reading blocks until someone writes.</summary>
    public static string MakePipe(string path)
    {
        if (mkfifo(path, 0x180) != 0) throw new IOException($"mkfifo {path} failed: errno {Marshal.GetLastPInvokeError()}");
        return path;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int mkfifo(string path, uint mode);
}
