using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.RaylibBackend;

/// <summary>
/// Hands the C heap's free pages back to the system. A decoded picture is malloc'd, uploaded and freed; once a large
/// buffer has been freed glibc raises its mmap threshold, so the next pictures land in the heap proper and their pages
/// stay resident after the free. Trimming after a load returns them. A C library without <c>malloc_trim</c> (not glibc)
/// makes this a no-op.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns free heap pages to the system; true when the C library released any.</summary>
    public static bool Trim()
    {
        if (_unavailable) return false;
        try
        {
            return malloc_trim(0) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            EngineLog.Info($"The C library cannot trim its heap ({e.GetType().Name}); freed picture memory stays with the process.");
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
