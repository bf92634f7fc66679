using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>
/// Reads font files as one TrueType/OpenType font; a collection (.ttc) means its first font. Metrics read only the
/// few small tables they need (<see cref="ReadMetricTables"/>) and the rasteriser maps the file
/// (<see cref="MappedFace"/>), so no font's outlines, let alone a whole collection, sit on the managed heap.
/// </summary>
public static class FontFileReader
{
    private static readonly string[] _metricTables = ["head", "hhea", "hmtx", "cmap", "OS/2"];

    /// <summary>The whole first font as a standalone file (tables copied out of a collection).</summary>
    public static byte[] ReadSingleFont(string path)
    {
        using var file = File.OpenRead(path);
        return ReadTables(file, null);
    }

    /// <summary>A standalone font of just the tables metrics read (head, hhea, hmtx, cmap, OS/2), a few hundred KB at most.</summary>
    public static byte[] ReadMetricTables(Stream file) => ReadTables(file, _metricTables);

    /// <summary>Offset of the first font's table directory: 0, or where a collection's first font starts.</summary>
    public static long FirstFontOffset(Stream file)
    {
        Span<byte> header = stackalloc byte[16];
        file.Position = 0;
        if (file.ReadAtLeast(header, 16, throwOnEndOfStream: false) < 12) throw new InvalidDataException("too short for a font");
        return BinaryPrimitives.ReadUInt32BigEndian(header) switch
        {
            0x00010000 or 0x4F54544F or 0x74727565 => 0, // 1.0, "OTTO", "true"
            0x74746366 when BinaryPrimitives.ReadUInt32BigEndian(header[8..]) == 0 => throw new InvalidDataException("empty font collection"),
            0x74746366 => BinaryPrimitives.ReadUInt32BigEndian(header[12..]), // "ttcf"
            _ => throw new InvalidDataException("not a TrueType or OpenType font"),
        };
    }

    /// <summary>The first font's table records (tag, offset in the file, length).</summary>
    public static List<(string Tag, long Offset, int Length)> ReadDirectory(Stream file)
    {
        var start = FirstFontOffset(file);
        var head = ReadAt(file, start, 12);
        var numTables = BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(4));
        var dir = ReadAt(file, start + 12, numTables * 16);
        var tables = new List<(string, long, int)>(numTables);
        for (var i = 0; i < numTables; i++)
        {
            var rec = dir.AsSpan(i * 16);
            var tag = string.Create(4, rec[..4].ToArray(), (s, b) => { for (var k = 0; k < 4; k++) s[k] = (char)b[k]; });
            var off = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            var len = BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            if (len > int.MaxValue || off + len > file.Length) throw new InvalidDataException($"table '{tag}' outside the file");
            tables.Add((tag, off, (int)len));
        }
        return tables;
    }

    /// <summary><paramref name="count"/> bytes at <paramref name="offset"/>; a short read is a malformed file.</summary>
    public static byte[] ReadAt(Stream file, long offset, int count)
    {
        if (offset < 0 || count < 0 || offset + count > file.Length) throw new InvalidDataException("read outside the font file");
        var bytes = new byte[count];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }

    // A standalone font of the first font's tables (all, or those named), each 4-byte aligned.
    private static byte[] ReadTables(Stream file, string[]? only)
    {
        var start = FirstFontOffset(file);
        var version = ReadAt(file, start, 4);
        var tables = ReadDirectory(file);
        if (only != null) tables.RemoveAll(t => Array.IndexOf(only, t.Tag) < 0);
        var dirSize = 12 + tables.Count * 16;
        var total = (long)dirSize;
        foreach (var t in tables) total += (t.Length + 3) & ~3;
        if (total > int.MaxValue) throw new InvalidDataException("font too large");
        var font = new byte[total];
        version.CopyTo(font, 0);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), (ushort)tables.Count);
        var at = dirSize;
        for (var i = 0; i < tables.Count; i++)
        {
            var (tag, off, len) = tables[i];
            var rec = font.AsSpan(12 + i * 16);
            for (var k = 0; k < 4; k++) rec[k] = (byte)tag[k];
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)len);
            file.Position = off;
            file.ReadExactly(font.AsSpan(at, len));
            at += (len + 3) & ~3;
        }
        return font;
    }
}
