using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>
/// Reads a font file as one TrueType/OpenType font. A collection (.ttc) is cut down to its first font, because
/// Raylib's loader only reads fonts that start at byte 0.
/// </summary>
public static class FontFileReader
{
    public static byte[] ReadSingleFont(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 12) throw new InvalidDataException("too short for a font");
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        return tag switch
        {
            0x00010000 or 0x4F54544F or 0x74727565 => data, // 1.0, "OTTO", "true"
            0x74746366 => ExtractFirst(data), // "ttcf"
            _ => throw new InvalidDataException("not a TrueType or OpenType font"),
        };
    }

    private static byte[] ExtractFirst(byte[] ttc)
    {
        var numFonts = BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(8));
        if (numFonts == 0) throw new InvalidDataException("empty font collection");
        var start = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12));
        var numTables = BinaryPrimitives.ReadUInt16BigEndian(ttc.AsSpan(start + 4));
        var dirSize = 12 + numTables * 16;
        var total = dirSize;
        for (var i = 0; i < numTables; i++)
        {
            var len = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(start + 12 + i * 16 + 12));
            total += (len + 3) & ~3;
        }
        var font = new byte[total];
        ttc.AsSpan(start, dirSize).CopyTo(font);
        var at = dirSize;
        for (var i = 0; i < numTables; i++)
        {
            var rec = 12 + i * 16;
            var off = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 8));
            var len = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 12));
            if (off < 0 || len < 0 || off + len > ttc.Length) throw new InvalidDataException("table outside the collection");
            ttc.AsSpan(off, len).CopyTo(font.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(rec + 8), (uint)at);
            at += (len + 3) & ~3;
        }
        return font;
    }
}
