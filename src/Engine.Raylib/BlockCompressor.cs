namespace Engine.RaylibBackend;

/// <summary>
/// RGBA8 pixels to BC3 (DXT5) blocks and back: 16 bytes per 4 x 4 pixels, a quarter of RGBA. Each block is an alpha
/// block (two 8-bit endpoints, eight levels, 3-bit indices) then a colour block (two RGB565 endpoints, always
/// color0 &gt; color1 or both equal with every index 0, so decoders that read the BC1 three-colour rule still agree).
/// <see cref="Decode"/> is the standard decoder the encoder measures its error against. A change to what the encoder
/// writes bumps <see cref="TextureBlockCache"/>'s version, or players keep the blocks of the old one.
/// </summary>
public static unsafe class BlockCompressor
{
    public const int BlockBytes = 16;

    // Pictures of fewer blocks than this stay on the calling thread: handing rows to workers costs more than it saves.
    private const int ParallelBlocks = 16384;

    /// <summary>Bytes of the blocks for a picture of this size (sides multiples of 4).</summary>
    public static int EncodedSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width % 4 != 0 || height % 4 != 0)
            throw new ArgumentException($"Block compression needs sides that are positive multiples of 4, not {width} x {height}.");
        return width / 4 * (height / 4) * BlockBytes;
    }

    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var blocks = new byte[EncodedSize(width, height)];
        Encode(rgba, width, height, blocks);
        return blocks;
    }

    /// <summary>
    /// Encodes <paramref name="rgba"/> (rows top to bottom, 4 bytes a pixel) into <paramref name="blocks"/>. A big
    /// picture is split by rows of blocks over the thread pool unless <paramref name="parallel"/> is off.
    /// </summary>
    public static void Encode(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> blocks, bool parallel = true)
    {
        var size = EncodedSize(width, height);
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the size.", nameof(rgba));
        if (blocks.Length < size) throw new ArgumentException("Too little room for the blocks.", nameof(blocks));
        var rows = height / 4;
        if (!parallel || width / 4 * rows < ParallelBlocks)
        {
            for (var row = 0; row < rows; row++) EncodeRow(rgba, width, row, blocks);
            return;
        }
        fixed (byte* src = rgba)
        fixed (byte* dst = blocks)
        {
            // Pinned for the call, which returns only when every row is done.
            nint s = (nint)src, d = (nint)dst;
            int srcLength = width * height * 4;
            Parallel.For(0, rows, row =>
                EncodeRow(new ReadOnlySpan<byte>((void*)s, srcLength), width, row, new Span<byte>((void*)d, size)));
        }
    }

    private static void EncodeRow(ReadOnlySpan<byte> rgba, int width, int row, Span<byte> blocks)
    {
        Span<byte> block = stackalloc byte[64];
        var stride = width * 4;
        var across = width / 4;
        for (var bx = 0; bx < across; bx++)
        {
            for (var y = 0; y < 4; y++) rgba.Slice((row * 4 + y) * stride + bx * 16, 16).CopyTo(block.Slice(y * 16, 16));
            var dst = blocks.Slice((row * across + bx) * BlockBytes, BlockBytes);
            EncodeAlpha(block, dst);
            ColorBlockFit.Encode(block, dst[8..]);
        }
    }

    // Endpoints are the block's extremes: every level then lies within the block's own range.
    private static void EncodeAlpha(ReadOnlySpan<byte> block, Span<byte> dst)
    {
        int min = 255, max = 0;
        for (var i = 0; i < 16; i++)
        {
            int a = block[i * 4 + 3];
            if (a < min) min = a;
            if (a > max) max = a;
        }
        dst[0] = (byte)max;
        dst[1] = (byte)min;
        if (min == max)
        {
            // Index 0 is alpha0 whichever mode a decoder reads.
            dst[2..8].Clear();
            return;
        }
        // Levels by position from min (0) to max (7), as the decoder rounds them; a pixel's rounded position is off
        // by at most one from its nearest level.
        Span<int> levels = stackalloc int[8];
        for (var k = 0; k < 8; k++) levels[k] = (k * max + (7 - k) * min) / 7;
        var range = max - min;
        ulong bits = 0;
        for (var i = 0; i < 16; i++)
        {
            int a = block[i * 4 + 3];
            var k = ((a - min) * 7 + range / 2) / range;
            if (k > 0 && a - levels[k - 1] < levels[k] - a) k--;
            else if (k < 7 && levels[k + 1] - a < a - levels[k]) k++;
            var index = k == 7 ? 0 : k == 0 ? 1 : 8 - k;
            bits |= (ulong)index << (3 * i);
        }
        for (var i = 0; i < 6; i++) dst[2 + i] = (byte)(bits >> (8 * i));
    }

    private static void AlphaLevels(int a0, int a1, Span<int> levels)
    {
        levels[0] = a0;
        levels[1] = a1;
        if (a0 > a1)
        {
            for (var k = 2; k < 8; k++) levels[k] = ((8 - k) * a0 + (k - 1) * a1) / 7;
            return;
        }
        for (var k = 2; k < 6; k++) levels[k] = ((6 - k) * a0 + (k - 1) * a1) / 5;
        levels[6] = 0;
        levels[7] = 255;
    }

    public static byte[] Decode(ReadOnlySpan<byte> blocks, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        Decode(blocks, width, height, rgba);
        return rgba;
    }

    /// <summary>BC3 blocks to RGBA8, as GL drivers decode them (integer interpolants, colour always four-colour).</summary>
    public static void Decode(ReadOnlySpan<byte> blocks, int width, int height, Span<byte> rgba)
    {
        var size = EncodedSize(width, height);
        if (blocks.Length < size) throw new ArgumentException("Too few blocks for the size.", nameof(blocks));
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too little room for the pixels.", nameof(rgba));
        Span<int> alpha = stackalloc int[8];
        Span<int> palette = stackalloc int[12];
        var across = width / 4;
        for (var b = 0; b < size / BlockBytes; b++)
        {
            var block = blocks.Slice(b * BlockBytes, BlockBytes);
            AlphaLevels(block[0], block[1], alpha);
            ulong alphaBits = 0;
            for (var i = 0; i < 6; i++) alphaBits |= (ulong)block[2 + i] << (8 * i);
            ColorBlockFit.Palette(block[8] | block[9] << 8, block[10] | block[11] << 8, palette);
            var colorBits = (uint)(block[12] | block[13] << 8 | block[14] << 16 | block[15] << 24);
            int x0 = b % across * 4, y0 = b / across * 4;
            for (var i = 0; i < 16; i++)
            {
                var p = ((y0 + i / 4) * width + x0 + i % 4) * 4;
                var c = (int)(colorBits >> (2 * i) & 3) * 3;
                rgba[p] = (byte)palette[c];
                rgba[p + 1] = (byte)palette[c + 1];
                rgba[p + 2] = (byte)palette[c + 2];
                rgba[p + 3] = (byte)alpha[(int)(alphaBits >> (3 * i) & 7)];
            }
        }
    }
}
