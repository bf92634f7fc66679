/*
 * Decodes PNG data held in memory, either to full RGBA bytes or to a one-bit-per-texel mask of
 * where alpha is above 0. Both routes check the signature, let ReadChunks gather the header and
 * the joined image data, refuse unsupported headers, then inflate and undo the row filters. The
 * full decode inflates the whole image before it converts pixels, while the mask keeps just two
 * rows at a time. Rows must be restored from top to bottom, because a filtered row may be stored
 * as differences from the one above.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Reads the pixels of a PNG as RGBA bytes, for the grey copies of textures. Handles 8- and 16-bit grey, grey and
/// alpha, RGB, RGBA and 8-bit palette images without interlacing; anything else returns false.
/// </summary>
internal static class PngPixels
{
    /// <summary>
    /// Caps the buffer a small file can ask for: 100 bytes of image data allow at most 100 * 1032 +
    /// 1024 = 104224 raw bytes.
    /// </summary>
    private const long MaxDeflateRatio = 1032;

    /// <summary>
    /// Turns the decoder's exceptions into false; a stream that ends early is covered too, as
    /// EndOfStreamException is an IOException. Width and height may already be set by then, so they
    /// count only when the result is true.
    /// </summary>
    public static bool TryRead(string path, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        try
        {
            if (!File.Exists(path)) return false;
            return TryDecode(File.ReadAllBytes(path), out width, out height, out rgba);
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
        catch (InvalidDataException) { return false; }
    }

    /// <summary>
    /// Unsupported or inconsistent headers return false, but damaged or short compressed data
    /// throws from the inflating step, so a direct caller has to handle that itself.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        // 33 bytes are the 8-byte signature plus a whole header chunk: length 4, type 4, data 13,
        // CRC 4.
        if (file.Length < 33 || !PngInfo.HasSignature(file)) return false;
        using var idat = new MemoryStream();
        if (!ReadChunks(file, idat, out var header, out var palette, out var alphas)) return false;
        (width, height) = (header.Width, header.Height);
        var (depth, colorType, interlace) = (header.Depth, header.ColorType, header.Interlace);
        // Samples per pixel by PNG colour type; a palette pixel is one index, and 0 marks a type
        // that is refused below.
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (width <= 0 || height <= 0 || channels == 0 || interlace != 0) return false;
        if (depth != 8 && !(depth == 16 && colorType != 3)) return false;
        if (colorType == 3 && palette == null) return false;
        // Whole bytes per pixel, which is also the distance the filters look back: 16-bit RGBA
        // gives 4 * 16 / 8 = 8.
        var bpp = channels * depth / 8;
        // Sizes in long: width * bpp, the filtered rows and the RGBA copy must all fit an array.
        var longStride = (long)width * bpp;
        // Each row is stored with one filter byte in front, hence the extra 1.
        var rawLength = height * (longStride + 1);
        // The order matters: a bounded stride keeps rawLength within a long, and a bounded
        // rawLength does the same for the RGBA product. The || stops at the first failure, so a
        // wrapped value is not relied on.
        if (longStride > Array.MaxLength || rawLength > Array.MaxLength || (long)width * height * 4 > Array.MaxLength) return false;
        // Deflate expands at most about 1032 to 1: a header promising more than the data can hold is malformed.
        if (rawLength > idat.Length * MaxDeflateRatio + 1024) return false;
        var stride = (int)longStride;
        var raw = new byte[rawLength];
        idat.Position = 0;
        // Image data that inflates to fewer bytes than the header calls for throws here instead of
        // leaving the last rows blank.
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.ReadExactly(raw);
        Unfilter(raw, height, stride, bpp);
        rgba = new byte[width * height * 4];
        // Bytes from one sample to the next. PNG stores 16-bit samples high byte first, so reading
        // just the first byte of each scales it to 8 bits.
        var step = depth / 8;
        for (var y = 0; y < height; y++)
        {
            // Skips the filter byte: with a stride of 12, row 2 has its pixels from 2 * 13 + 1 =
            // 27.
            var row = y * (stride + 1) + 1;
            for (var x = 0; x < width; x++)
            {
                var s = row + x * bpp;
                var d = (y * width + x) * 4;
                switch (colorType)
                {
                    case 0:
                        rgba[d] = rgba[d + 1] = rgba[d + 2] = raw[s];
                        rgba[d + 3] = 255;
                        break;
                    case 4:
                        rgba[d] = rgba[d + 1] = rgba[d + 2] = raw[s];
                        rgba[d + 3] = raw[s + step];
                        break;
                    case 2:
                        rgba[d] = raw[s];
                        rgba[d + 1] = raw[s + step];
                        rgba[d + 2] = raw[s + 2 * step];
                        rgba[d + 3] = 255;
                        break;
                    case 6:
                        rgba[d] = raw[s];
                        rgba[d + 1] = raw[s + step];
                        rgba[d + 2] = raw[s + 2 * step];
                        rgba[d + 3] = raw[s + 3 * step];
                        break;
                    // Only palette images get here, since other types were refused with the
                    // channel count.
                    default:
                        var i = raw[s];
                        // An index past the palette fails the whole image: 48 palette bytes hold
                        // 16 colours, so index 15 reads up to byte 47 and index 16 is refused.
                        if (i * 3 + 2 >= palette!.Length)
                        {
                            rgba = [];
                            return false;
                        }
                        rgba[d] = palette[i * 3];
                        rgba[d + 1] = palette[i * 3 + 1];
                        rgba[d + 2] = palette[i * 3 + 2];
                        // The transparency table may be shorter than the palette; entries beyond
                        // its end are opaque.
                        rgba[d + 3] = alphas != null && i < alphas.Length ? alphas[i] : (byte)255;
                        break;
                }
            }
        }
        return true;
    }

    /// <summary>Bytes a row of <see cref="TryReadCoverage"/>'s mask takes: a bit per texel.</summary>
    public static int CoverageStride(int width) => (width + 7) >> 3;

    /// <summary>
    /// Which texels of an 8-bit RGBA PNG are not see-through (alpha above 0), a bit per texel (bit x &amp; 7 of byte
    /// y * <see cref="CoverageStride"/> + x / 8), read a row at a time: an atlas's mask costs a 32nd of its pixels and
    /// no full-size scratch. Anything else returns false.
    /// </summary>
    public static bool TryReadCoverage(string path, out int width, out int height, out byte[] mask)
    {
        width = height = 0;
        mask = [];
        byte[] file;
        try
        {
            if (!File.Exists(path)) return false;
            file = File.ReadAllBytes(path);
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
        if (file.Length < 33 || !PngInfo.HasSignature(file)) return false;
        using var idat = new MemoryStream();
        if (!ReadChunks(file, idat, out var header, out _, out _)) return false;
        (width, height) = (header.Width, header.Height);
        var (depth, colorType, interlace) = (header.Depth, header.ColorType, header.Interlace);
        if (width <= 0 || height <= 0 || depth != 8 || colorType != 6 || interlace != 0) return false;
        if ((long)width * 4 + 1 > Array.MaxLength || (long)CoverageStride(width) * height > Array.MaxLength) return false;
        var stride = width * 4;
        var maskStride = CoverageStride(width);
        // Holds the current and the previous row, each with its filter byte, which is all the
        // filters need.
        var rows = new byte[2 * (stride + 1)];
        var bits = new byte[maskStride * height];
        idat.Position = 0;
        try
        {
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            for (var y = 0; y < height; y++)
            {
                // Even rows use the first half and odd rows the second, so the row just restored
                // becomes the previous one without copying.
                var row = (y & 1) * (stride + 1);
                var prev = ((y + 1) & 1) * (stride + 1);
                z.ReadExactly(rows, row, stride + 1);
                if (y == 0) Array.Clear(rows, prev, stride + 1);
                UnfilterRow(rows.AsSpan(row, stride + 1), rows.AsSpan(prev + 1, stride), 4);
                var line = y * maskStride;
                // Alpha is the fourth byte of a pixel, after the row's filter byte. Texel 10 sets
                // bit 2 of the row's byte 1.
                for (var x = 0; x < width; x++)
                    if (rows[row + 1 + x * 4 + 3] != 0) bits[line + (x >> 3)] |= (byte)(1 << (x & 7));
            }
        }
        catch (InvalidDataException) { return false; }
        catch (EndOfStreamException) { return false; }
        // Handed out only once every row is read, so a failure part way leaves the mask empty.
        mask = bits;
        return true;
    }

    private static void Unfilter(byte[] raw, int height, int stride, int bpp)
    {
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            // The row above has its pixels from (y - 1) * (stride + 1) + 1, which equals row -
            // stride; it is already restored.
            var prev = y > 0 ? raw.AsSpan(row - stride, stride) : default;
            UnfilterRow(raw.AsSpan(row, stride + 1), prev, bpp);
        }
    }

    /// <summary>Undoes one row's filter in place: the filter byte, then the row; an empty previous row reads as zeros.</summary>
    private static void UnfilterRow(Span<byte> row, ReadOnlySpan<byte> prev, int bpp)
    {
        var filter = row[0];
        var line = row[1..];
        for (var x = 0; x < line.Length; x++)
        {
            // Left, above and above-left neighbours, with 0 outside the image. The left one is
            // read from the same span, so it is already restored; going left to right is required.
            int a = x >= bpp ? line[x - bpp] : 0;
            int b = prev.IsEmpty ? 0 : prev[x];
            int c = x >= bpp && !prev.IsEmpty ? prev[x - bpp] : 0;
            // Sums are made as int and cut to their low 8 bits, as the filters work modulo 256:
            // 200 + 100 gives 44. A filter byte outside 1 to 4 leaves the row as stored.
            line[x] = filter switch
            {
                1 => (byte)(line[x] + a),
                2 => (byte)(line[x] + b),
                3 => (byte)(line[x] + (a + b) / 2),
                4 => (byte)(line[x] + Paeth(a, b, c)),
                _ => line[x],
            };
        }
    }

    /// <summary>
    /// Values as read from the file; the callers judge whether they are usable.
    /// </summary>
    private readonly record struct Header(int Width, int Height, int Depth, int ColorType, int Interlace);

    // Walks the chunks: the header, palette and transparency kept, the image data gathered into idat.
    private static bool ReadChunks(ReadOnlySpan<byte> file, MemoryStream idat, out Header header, out byte[]? palette, out byte[]? alphas)
    {
        // Stays all zeros when no header chunk turns up, and the callers then refuse the width of
        // 0.
        header = default;
        palette = alphas = null;
        var pos = 8;
        // A chunk takes at least 12 bytes: length, type and CRC around its data. The length is
        // read as signed, so one of 2^31 or more comes out negative and is refused.
        while (pos + 12 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[pos..]);
            // Compared by subtraction: pos + 12 + length could wrap past int.MaxValue.
            if (length < 0 || length > file.Length - pos - 12) return false;
            var type = file.Slice(pos + 4, 4);
            var data = file.Slice(pos + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length < 13) return false;
                header = new Header(BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]),
                    data[8], data[9], data[12]);
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = data.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) alphas = data.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            pos += 12 + length;
        }
        // True means the chunks could be walked, even without an end chunk; missing image data
        // shows up when it is inflated.
        return true;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c wins at distance 0.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
