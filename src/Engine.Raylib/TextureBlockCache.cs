using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;
using Microsoft.Win32.SafeHandles;

namespace Engine.RaylibBackend;

/// <summary>
/// The BC3 blocks of pictures read from files, kept in a folder so a picture is decoded and encoded once: later
/// loads (the next start, a parked texture drawn again) read the blocks and upload them. One file per picture and
/// stored size; it holds while the picture file keeps its length and time. A file that cannot be read is reported
/// once and written again at the next encoding.
/// </summary>
internal sealed class TextureBlockCache
{
    // Bumped whenever the encoder's output changes, so blocks of an older encoder are made again.
    private const int Version = 1;
    private static ReadOnlySpan<byte> Magic => "JTBC"u8;
    private const int FixedHeader = 4 + 4 + 4 + 4 + 8 + 8 + 4;
    private readonly HashSet<string> _reported = [];

    public TextureBlockCache(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The file that holds <paramref name="source"/>'s blocks at <paramref name="width"/> x <paramref name="height"/>.</summary>
    public string EntryPath(string source, int width, int height)
    {
        // FNV-1a: a name, not a check (the header holds the path); a digest would load the crypto library for it.
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes($"{Path.GetFullPath(source)}|{width}x{height}"))
            hash = (hash ^ b) * 1099511628211UL;
        return Path.Combine(Folder, hash.ToString("x16", CultureInfo.InvariantCulture) + ".bc3");
    }

    /// <summary>
    /// Reads the blocks of <paramref name="source"/> at the stored size into <paramref name="blocks"/> (exactly their
    /// length); false when there are none, or they were made from another version of the file.
    /// </summary>
    public bool TryRead(string source, int width, int height, Span<byte> blocks)
    {
        var entry = EntryPath(source, width, height);
        if (!File.Exists(entry) || !TrySourceStamp(source, out var length, out var ticks)) return false;
        // A pipe would keep the open waiting for ever; the next write puts a file in its place.
        if (BoundedFile.IsSpecialFile(entry)) return Damaged(entry);
        try
        {
            using var handle = File.OpenHandle(entry);
            var path = Encoding.UTF8.GetBytes(Path.GetFullPath(source));
            var headerSize = FixedHeader + path.Length;
            if (RandomAccess.GetLength(handle) != headerSize + blocks.Length) return Damaged(entry);
            Span<byte> head = stackalloc byte[FixedHeader];
            if (RandomAccess.Read(handle, head, 0) != FixedHeader || !head[..4].SequenceEqual(Magic)) return Damaged(entry);
            var r = head[4..];
            if (BinaryPrimitives.ReadInt32LittleEndian(r) != Version
                || BinaryPrimitives.ReadInt32LittleEndian(r[4..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(r[8..]) != height
                || BinaryPrimitives.ReadInt64LittleEndian(r[12..]) != length
                || BinaryPrimitives.ReadInt64LittleEndian(r[20..]) != ticks
                || BinaryPrimitives.ReadInt32LittleEndian(r[28..]) != path.Length)
                return false;
            var stored = new byte[path.Length];
            if (RandomAccess.Read(handle, stored, FixedHeader) != path.Length || !stored.AsSpan().SequenceEqual(path)) return false;
            return ReadAll(handle, blocks, headerSize) || Damaged(entry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(entry, $"Texture cache file '{entry}' cannot be read ({e.Message}); the picture is decoded from its file.");
            return false;
        }
    }

    /// <summary>Keeps the blocks of <paramref name="source"/> at the stored size; false when they could not be written.</summary>
    public bool Write(string source, int width, int height, ReadOnlySpan<byte> blocks)
    {
        if (!TrySourceStamp(source, out var length, out var ticks)) return false;
        var entry = EntryPath(source, width, height);
        var temp = entry + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            var path = Encoding.UTF8.GetBytes(Path.GetFullPath(source));
            var head = new byte[FixedHeader + path.Length];
            Magic.CopyTo(head);
            var w = head.AsSpan(4);
            BinaryPrimitives.WriteInt32LittleEndian(w, Version);
            BinaryPrimitives.WriteInt32LittleEndian(w[4..], width);
            BinaryPrimitives.WriteInt32LittleEndian(w[8..], height);
            BinaryPrimitives.WriteInt64LittleEndian(w[12..], length);
            BinaryPrimitives.WriteInt64LittleEndian(w[20..], ticks);
            BinaryPrimitives.WriteInt32LittleEndian(w[28..], path.Length);
            path.CopyTo(head, FixedHeader);
            using (var handle = File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write))
            {
                RandomAccess.Write(handle, head, 0);
                RandomAccess.Write(handle, blocks, head.Length);
            }
            // Whole or not at all: another start reading it meanwhile sees the old file or the new one.
            File.Move(temp, entry, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception d) when (d is IOException or UnauthorizedAccessException) { /* the write's error is the one to report */ }
            // Once for the folder: a folder that takes no writes would otherwise warn for every picture.
            Report(Folder, $"Texture cache file '{entry}' cannot be written ({e.Message}); pictures are decoded at every start and stay loaded while hidden.");
            return false;
        }
    }

    /// <summary>
    /// Deletes the entries whose picture file is gone (a season's art replaced, say) and writes left behind by an
    /// ended process, so the folder does not grow with every version of the art; returns how many went.
    /// </summary>
    public int RemoveOrphans()
    {
        var removed = 0;
        IEnumerable<string> files;
        try { files = Directory.Exists(Folder) ? Directory.GetFiles(Folder) : []; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { files = []; }
        foreach (var file in files)
        {
            try
            {
                var orphan = file.EndsWith(".tmp", StringComparison.Ordinal)
                    ? File.GetLastWriteTimeUtc(file) < DateTime.UtcNow.AddHours(-1)
                    : file.EndsWith(".bc3", StringComparison.Ordinal) && SourceOf(file) is { } source && !File.Exists(source);
                if (!orphan) continue;
                File.Delete(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Report(file, $"Texture cache file '{file}' could not be tidied away ({e.Message}).");
            }
        }
        return removed;
    }

    // The picture file an entry was made from; null when its header cannot be read (left for the next load to mend).
    private static string? SourceOf(string entry)
    {
        if (BoundedFile.IsSpecialFile(entry)) return null;
        using var handle = File.OpenHandle(entry);
        Span<byte> head = stackalloc byte[FixedHeader];
        if (RandomAccess.Read(handle, head, 0) != FixedHeader || !head[..4].SequenceEqual(Magic)) return null;
        var length = BinaryPrimitives.ReadInt32LittleEndian(head[32..]);
        if (length is <= 0 or > 4096) return null;
        var path = new byte[length];
        return RandomAccess.Read(handle, path, FixedHeader) == length ? Encoding.UTF8.GetString(path) : null;
    }

    private static bool TrySourceStamp(string source, out long length, out long ticks)
    {
        var info = new FileInfo(source);
        length = ticks = 0;
        if (!info.Exists) return false;
        length = info.Length;
        ticks = info.LastWriteTimeUtc.Ticks;
        return true;
    }

    private static bool ReadAll(SafeFileHandle handle, Span<byte> into, long offset)
    {
        while (into.Length > 0)
        {
            var n = RandomAccess.Read(handle, into, offset);
            if (n <= 0) return false;
            into = into[n..];
            offset += n;
        }
        return true;
    }

    private bool Damaged(string entry)
    {
        Report(entry, $"Texture cache file '{entry}' is damaged; the picture is decoded from its file and the file written again.");
        return false;
    }

    private void Report(string entry, string message)
    {
        if (_reported.Add(entry)) EngineLog.Warning(message);
    }
}
