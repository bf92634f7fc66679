using System.Globalization;

namespace Game.Bench;

/// <summary>
/// A process's resident memory from /proc/PID/smaps, by who owns each mapping: the software GL driver's files
/// (Mesa, LLVM, the X shared-memory image), the .NET runtime's files, our own files, other files, the native heap
/// ([heap]: malloc, the driver's copies of our textures included) and other anonymous memory (the managed heap,
/// JIT code, stacks). "Ours" is everything but the driver's files.
/// </summary>
public sealed class SmapsSplit
{
    private static readonly string[] _driverMarks =
        ["/dri/", "libLLVM", "libGL", "libglapi", "libgallium", "libEGL", "libgbm", "libdrm", "swrast", "llvmpipe", "libxshmfence", "/SYSV", "/dev/dri"];
    private static readonly string[] _ourMarks = ["JadeTerrace", "Game.dll", "Engine.dll", "Engine.Raylib.dll", "Raylib-cs.dll", "libraylib", "/content/"];

    public double DriverKb { get; private set; }
    public double RuntimeKb { get; private set; }
    public double OurFilesKb { get; private set; }
    public double OtherFilesKb { get; private set; }
    public double NativeHeapKb { get; private set; }
    public double AnonymousKb { get; private set; }

    public double TotalKb => DriverKb + RuntimeKb + OurFilesKb + OtherFilesKb + NativeHeapKb + AnonymousKb;
    public double OursKb => TotalKb - DriverKb;

    public static SmapsSplit Read(int pid) => Parse(File.ReadLines($"/proc/{pid}/smaps"));

    public static SmapsSplit Parse(IEnumerable<string> lines)
    {
        var split = new SmapsSplit();
        var name = "";
        foreach (var line in lines)
        {
            if (IsHeader(line))
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                name = parts.Length >= 6 ? parts[5].Trim() : "";
                continue;
            }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            var kb = double.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
            split.Add(name, kb);
        }
        return split;
    }

    // A mapping line starts "start-end perms"; field lines start with a capitalised name and a colon.
    private static bool IsHeader(string line)
    {
        var dash = line.IndexOf('-');
        return dash > 0 && line.IndexOf(':') is var colon && (colon < 0 || colon > dash) && Uri.IsHexDigit(line[0]);
    }

    private void Add(string name, double kb)
    {
        if (name.Length == 0 || name.StartsWith("[anon", StringComparison.Ordinal) || name == "[stack]" || name.StartsWith("/memfd:", StringComparison.Ordinal))
            AnonymousKb += kb;
        else if (name == "[heap]") NativeHeapKb += kb;
        else if (IsDriverFile(name)) DriverKb += kb;
        else if (_ourMarks.Any(name.Contains)) OurFilesKb += kb;
        else if (name.Contains("/dotnet/", StringComparison.Ordinal) || name.Contains("libcoreclr", StringComparison.Ordinal) || name.Contains("libclrjit", StringComparison.Ordinal))
            RuntimeKb += kb;
        else OtherFilesKb += kb;
    }

    /// <summary>Whether a file name (or a stack frame's text) is the software GL driver's.</summary>
    public static bool IsDriverFile(ReadOnlySpan<char> name)
    {
        foreach (var mark in _driverMarks)
            if (name.Contains(mark, StringComparison.Ordinal)) return true;
        return false;
    }

    public string Describe(double? managedHeapMb) => string.Create(CultureInfo.InvariantCulture,
        $"total {TotalKb / 1024:F0} MB; ours {OursKb / 1024:F0} MB (anonymous {AnonymousKb / 1024:F0}{(managedHeapMb is { } m ? $", of it managed heap {m:F0}" : "")}, native heap {NativeHeapKb / 1024:F0}, runtime files {RuntimeKb / 1024:F0}, our files {OurFilesKb / 1024:F0}, other files {OtherFilesKb / 1024:F0}); GL driver files {DriverKb / 1024:F0} MB");
}
