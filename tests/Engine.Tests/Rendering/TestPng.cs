/*
 * Builds minimal PNG files in memory order: signature, header chunk, one compressed data chunk,
 * end chunk. The public overloads compute the pixels and pass each chunk body to Chunk, which
 * frames it with a length and the checksum from Crc32. Chunks have to be written in this order for
 * a decoder to accept the file.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Rendering;

/// <summary>Writes small valid PNGs for atlas tests (one colour, RGBA).</summary>
internal static class TestPng
{
    public static void Write(string path, int width, int height) => Write(path, width, height, 0);

    /// <summary>Opaque black with a see-through margin of <paramref name="clearMargin"/> texels.</summary>
    public static void Write(string path, int width, int height, int clearMargin)
    {
        using var f = File.Create(path);
        f.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero: standard compression, standard filtering, no
        // interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; // bit depth
        ihdr[9] = 6; // RGBA
        Chunk(f, "IHDR", ihdr);
        // Each row is one filter byte, left 0 for unfiltered, plus four bytes a pixel; 64 x 32
        // takes 32 * 257 = 8224 bytes.
        var raw = new byte[height * (1 + width * 4)];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (x >= clearMargin && y >= clearMargin && x < width - clearMargin && y < height - clearMargin)
                    raw[y * (1 + width * 4) + 1 + x * 4 + 3] = 255;
        using var ms = new MemoryStream();
        // The stream must be disposed before ToArray, since closing it writes the final compressed
        // data.
        using (var z = new ZLibStream(ms, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        Chunk(f, "IDAT", ms.ToArray());
        Chunk(f, "IEND", []);
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> b4 = stackalloc byte[4];
        // The length counts the data alone, while the checksum covers type and data.
        BinaryPrimitives.WriteInt32BigEndian(b4, data.Length);
        s.Write(b4);
        var typed = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(b4, Crc32(typed));
        s.Write(b4);
    }

    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var d in data)
        {
            crc ^= d;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
