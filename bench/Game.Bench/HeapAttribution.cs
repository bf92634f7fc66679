using System.Globalization;

namespace Game.Bench;

/// <summary>
/// A process's live C heap split between the GL driver and us, from a flame file of leaked bytes
/// (heaptrack_print -F with --flamegraph-cost-type leaked: one stack a line, "frame;frame;...;frame; bytes", root
/// first). A stack is the driver's when any of its frames is: an address inside a mapping of a driver library (the
/// driver ships without symbols, so its frames are bare addresses), or a frame whose text carries a driver mark.
/// Under software GL that is the GL context, the storage of every uploaded texture and the compiled shaders, which a
/// GPU keeps in video memory.
/// </summary>
public sealed class HeapAttribution
{
    private readonly (ulong Start, ulong End)[] _driverCode;

    private HeapAttribution((ulong Start, ulong End)[] driverCode) => _driverCode = driverCode;

    public long DriverBytes { get; private set; }
    public long OtherBytes { get; private set; }
    public long TotalBytes => DriverBytes + OtherBytes;

    /// <summary>Lines that were neither empty nor "stack bytes"; counted, not guessed at.</summary>
    public int MalformedLines { get; private set; }

    /// <summary>The address ranges of the driver's libraries in a /proc/PID/maps listing.</summary>
    public static (ulong Start, ulong End)[] DriverRanges(IEnumerable<string> mapsLines)
    {
        var ranges = new List<(ulong, ulong)>();
        foreach (var line in mapsLines)
        {
            // "start-end perms offset dev inode path"
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || !SmapsSplit.IsDriverFile(parts[5].Trim())) continue;
            var dash = parts[0].IndexOf('-');
            if (dash < 0
                || !ulong.TryParse(parts[0].AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(parts[0].AsSpan(dash + 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end))
                continue;
            ranges.Add((start, end));
        }
        return [.. ranges.OrderBy(r => r.Item1)];
    }

    public static HeapAttribution Parse(IEnumerable<string> flameLines, (ulong Start, ulong End)[] driverCode)
    {
        var split = new HeapAttribution([.. driverCode.OrderBy(r => r.Start)]);
        foreach (var line in flameLines)
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            // Function names hold spaces ("f(unsigned long, int)"); the cost is after the last one.
            var space = line.TrimEnd().LastIndexOf(' ');
            if (space < 0 || !long.TryParse(line.AsSpan(space + 1).Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var bytes))
            {
                split.MalformedLines++;
                continue;
            }
            if (split.IsDriverStack(line.AsSpan(0, space))) split.DriverBytes += bytes;
            else split.OtherBytes += bytes;
        }
        return split;
    }

    private bool IsDriverStack(ReadOnlySpan<char> stack)
    {
        foreach (var range in stack.Split(';'))
        {
            var frame = stack[range].Trim();
            if (frame.Length == 0) continue;
            if (IsDriverAddress(frame) || SmapsSplit.IsDriverFile(frame)) return true;
        }
        return false;
    }

    // A frame without a symbol is "0x7f..." and maybe " (file.c)" after it.
    private bool IsDriverAddress(ReadOnlySpan<char> frame)
    {
        if (!frame.StartsWith("0x")) return false;
        var digits = frame[2..];
        var end = digits.IndexOfAnyExcept("0123456789abcdefABCDEF");
        if (end >= 0) digits = digits[..end];
        if (!ulong.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var address)) return false;
        int lo = 0, hi = _driverCode.Length - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (address < _driverCode[mid].Start) hi = mid - 1;
            else if (address >= _driverCode[mid].End) lo = mid + 1;
            else return true;
        }
        return false;
    }
}
