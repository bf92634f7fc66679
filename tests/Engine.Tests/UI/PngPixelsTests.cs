/*
 * Feeds PngPixels hand-built PNG bytes and checks that it decodes them, reads their alpha coverage
 * and refuses broken ones without throwing. Encode makes a well-formed file with one chosen filter
 * on every row, while Png, Header, Deflate and WithChunkBeforeEnd assemble the malformed ones.
 * Their chunks are all written by Chunk, which can state a false length. Tests that need a file on
 * disk write it to the temp folder and delete it in a finally block.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PngPixelsTests
{
    // 3 x 2 RGBA pixels with varied channels, so every predictor has something to predict; one is see-through.
    private static readonly byte[] _pixels =
    [
        10, 20, 30, 255, 200, 100, 50, 128, 0, 255, 7, 1,
        90, 80, 70, 0, 5, 250, 125, 255, 33, 66, 99, 200,
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RgbaRows_DecodeUnderEveryFilter(byte filter)
    {
        // Colour type 6 is RGBA in the PNG standard, hence 4 bytes a pixel.
        var png = Encode(3, 2, 6, 4, _pixels, filter);

        Assert.True(PngPixels.TryDecode(png, out var w, out var h, out var rgba));
        Assert.Equal((3, 2), (w, h));
        Assert.Equal(_pixels, rgba);

        // The coverage reader unfilters a row at a time: a set bit for every texel whose alpha is above 0.
        var path = Path.Combine(Path.GetTempPath(), $"png-alpha-{filter}-{Environment.ProcessId}.png");
        File.WriteAllBytes(path, png);
        try
        {
            // The lowest bit is the leftmost texel and each row starts a new byte: alphas 0, 255,
            // 200 give 0b110.
            Assert.True(PngPixels.TryReadCoverage(path, out _, out _, out var mask));
            // Row 0: alphas 255, 128, 1; row 1: 0, 255, 200.
            Assert.Equal(new byte[] { 0b111, 0b110 }, mask);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void RgbRows_GetAnOpaqueAlpha_AndBrokenDataIsRefused()
    {
        var rgb = new byte[] { 1, 2, 3, 4, 5, 6 };
        // Colour type 3 would be a palette; type 2 is plain RGB at 3 bytes a pixel. Filter 1
        // stores the second pixel as differences from the first: 3, 3, 3.
        Assert.True(PngPixels.TryDecode(Encode(2, 1, 2, 3, rgb, 1), out _, out _, out var rgba));
        Assert.Equal(new byte[] { 1, 2, 3, 255, 4, 5, 6, 255 }, rgba);

        // Forty zero bytes lack the PNG signature, and the path below names no file; both must
        // give false, not an exception.
        Assert.False(PngPixels.TryDecode(new byte[40], out _, out _, out _));
        Assert.False(PngPixels.TryRead("/nonexistent/picture.png", out _, out _, out _));
    }

    public static TheoryData<string, byte[]> MalformedFiles()
    {
        var good = Encode(3, 2, 6, 4, _pixels, 0);
        // Each file breaks one rule. A width of 0x40000000 at 4 bytes a pixel is 2^32 bytes, past
        // an int. At 8000 x 8000 the rows need about 256 million bytes from 64 deflated ones. A 3
        // x 2 RGBA image needs 2 * (1 + 12) = 26 raw bytes but gets 5. The last file has a
        // one-colour palette and a pixel that asks for index 9.
        return new()
        {
            { "a chunk length that wraps past int.MaxValue", WithChunkBeforeEnd(good, "tEXt", new byte[4], int.MaxValue - 8) },
            { "an IHDR of 8 bytes", Png(("IHDR", new byte[8], null), ("IDAT", Deflate(new byte[16]), null)) },
            { "width * bpp past int.MaxValue", Png(("IHDR", Header(0x40000000, 1, 6), null), ("IDAT", Deflate(new byte[64]), null)) },
            { "rows the data could never inflate to", Png(("IHDR", Header(8000, 8000, 6), null), ("IDAT", Deflate(new byte[64]), null)) },
            { "data that ends before the last row", Png(("IHDR", Header(3, 2, 6), null), ("IDAT", Deflate(new byte[5]), null)) },
            { "data that is no deflate stream", Png(("IHDR", Header(3, 2, 6), null), ("IDAT", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, null)) },
            { "a palette index past the palette", Png(("IHDR", Header(1, 1, 3), null), ("PLTE", new byte[3], null), ("IDAT", Deflate([0, 9]), null)) },
        };
    }

    [Theory]
    [MemberData(nameof(MalformedFiles))]
    public void MalformedFile_IsRefused_NeverThrown(string why, byte[] file)
    {
        var path = Path.Combine(Path.GetTempPath(), "png-" + Guid.NewGuid().ToString("N") + ".png");
        File.WriteAllBytes(path, file);
        try
        {
            Assert.False(PngPixels.TryRead(path, out _, out _, out var rgba), why);
            // A refusal must hand back an empty array, not null or half-decoded pixels.
            Assert.Empty(rgba);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static byte[] Header(int width, int height, byte colorType)
    {
        // An IHDR is 13 bytes: width and height big-endian, bit depth, colour type, then
        // compression, filter method and interlace, which stay 0.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;
        ihdr[9] = colorType;
        return ihdr;
    }

    private static byte[] Deflate(byte[] raw)
    {
        using var z = new MemoryStream();
        // ZLibStream writes the end of its data when disposed, so this inner using must close
        // before the bytes are taken.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw);
        return z.ToArray();
    }

    // Chunks in order, then IEND; a length given overrides the one written in the chunk's head.
    private static byte[] Png(params (string Type, byte[] Data, int? Length)[] chunks)
    {
        using var ms = new MemoryStream();
        ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        foreach (var (type, data, length) in chunks) Chunk(ms, type, data, length);
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    /// <summary>
    /// The input must end with an empty IEND, which takes 12 bytes: 4 for length, 4 for type, none
    /// for data and 4 for the CRC. That chunk is cut off and written again after the new one.
    /// </summary>
    private static byte[] WithChunkBeforeEnd(byte[] png, string type, byte[] data, int length)
    {
        using var ms = new MemoryStream();
        ms.Write(png.AsSpan(0, png.Length - 12)); // all but IEND
        Chunk(ms, type, data, length);
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    private static byte[] Encode(int width, int height, byte colorType, int bpp, byte[] pixels, byte filter)
    {
        var stride = width * bpp;
        // PNG puts a filter byte before each row, so a 3 x 2 RGBA image has a stride of 12 and 26
        // raw bytes.
        var raw = new byte[height * (stride + 1)];
        for (var y = 0; y < height; y++)
        {
            raw[y * (stride + 1)] = filter;
            for (var x = 0; x < stride; x++)
            {
                // a is the same channel of the pixel to the left, b the one above and c the one
                // above left. Neighbours outside the image count as 0. They come from the
                // unfiltered pixels, which is what a decoder has rebuilt by then.
                int a = x >= bpp ? pixels[y * stride + x - bpp] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= bpp && y > 0 ? pixels[(y - 1) * stride + x - bpp] : 0;
                var predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast wraps modulo 256, as PNG filters require: 0 after a left neighbour of
                // 200 is stored as 56, and 56 + 200 wraps back to 0.
                raw[y * (stride + 1) + 1 + x] = (byte)(pixels[y * stride + x] - predicted);
            }
        }
        using var ms = new MemoryStream();
        ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;
        ihdr[9] = colorType;
        Chunk(ms, "IHDR", ihdr);
        using var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw);
        Chunk(ms, "IDAT", z.ToArray());
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data, int? length = null)
    {
        var head = new byte[8];
        // A given length goes into the head unchecked, while the data written stays as it is; that
        // is how a lying chunk is made.
        BinaryPrimitives.WriteInt32BigEndian(head, length ?? data.Length);
        for (var i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        s.Write(new byte[4]); // the reader does not check CRCs
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 90, b =
        // 200, c = 10 the estimate is 280 and the distances are 190, 80 and 270, so b wins. The
        // tie order must match the standard, or decoded bytes would differ.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
