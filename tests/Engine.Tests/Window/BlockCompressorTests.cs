using Engine.RaylibBackend;

namespace Engine.Tests.Window;

/// <summary>BC3 blocks from the window back end's encoder, decoded by the standard decoder.</summary>
public sealed class BlockCompressorTests
{
    [Theory]
    // One colour: the 2/3 interpolant of a close endpoint pair, not the nearest RGB565 value (up to 4 off).
    [InlineData("solid", 1, 0)]
    // Two colours: each an endpoint, off by RGB565 rounding alone.
    [InlineData("two-colour edge", 4, 0)]
    [InlineData("smooth gradient", 6, 0)]
    // Red to blue in exact thirds: the palette itself, so any slip in the encoder's interpolants shows.
    [InlineData("four-level ramp", 0, 0)]
    // Sixteen alpha steps from 0 to 255 on eight levels: half a level step, 255 / 14.
    [InlineData("alpha ramp", 2, 18)]
    [InlineData("fully transparent", 255, 0)]
    // The junk colour of invisible pixels must not pull the visible ones' endpoints.
    [InlineData("transparent beside opaque", 1, 0)]
    [InlineData("thin stroke on cream", 4, 0)]
    public void Fixture_RoundTripsWithinItsBound(string fixture, int maxColorError, int maxAlphaError)
    {
        var (width, height, rgba) = Fixture(fixture);
        var blocks = BlockCompressor.Encode(rgba, width, height);
        var decoded = BlockCompressor.Decode(blocks, width, height);

        int colorError = 0, alphaError = 0;
        for (var p = 0; p < rgba.Length; p += 4)
        {
            alphaError = Math.Max(alphaError, Math.Abs(decoded[p + 3] - rgba[p + 3]));
            if (rgba[p + 3] == 0) continue;
            for (var c = 0; c < 3; c++) colorError = Math.Max(colorError, Math.Abs(decoded[p + c] - rgba[p + c]));
        }
        Assert.True(colorError <= maxColorError, $"{fixture}: colour off by {colorError}, bound {maxColorError}");
        Assert.True(alphaError <= maxAlphaError, $"{fixture}: alpha off by {alphaError}, bound {maxAlphaError}");
        AssertFourColourOrder(blocks);
        AssertNearestColours(rgba, width, blocks);
    }

    // Each pixel takes the decoded palette colour nearest to it: the encoder's palette is the decoder's.
    private static void AssertNearestColours(byte[] rgba, int width, byte[] blocks)
    {
        var across = width / 4;
        for (var b = 0; b < blocks.Length / 16; b++)
        {
            var palette = new byte[4][];
            for (var k = 0; k < 4; k++)
            {
                var one = blocks.AsSpan(b * 16, 16).ToArray();
                BitConverter.GetBytes(0x55555555u * (uint)k).CopyTo(one, 12);
                palette[k] = BlockCompressor.Decode(one, 4, 4)[..3];
            }
            var indices = BitConverter.ToUInt32(blocks, b * 16 + 12);
            for (var i = 0; i < 16; i++)
            {
                var p = ((b / across * 4 + i / 4) * width + b % across * 4 + i % 4) * 4;
                var chosen = Distance(palette[(int)(indices >> (2 * i) & 3)], rgba, p);
                for (var k = 0; k < 4; k++)
                    Assert.True(chosen <= Distance(palette[k], rgba, p), $"block {b}, pixel {i}: colour {k} is nearer than the one chosen");
            }
        }
    }

    private static int Distance(byte[] color, byte[] rgba, int p)
    {
        int dr = color[0] - rgba[p], dg = color[1] - rgba[p + 1], db = color[2] - rgba[p + 2];
        return dr * dr + dg * dg + db * db;
    }

    // A decoder that follows the BC1 rule reads color0 <= color1 as three colours and black: only index 0 is safe then.
    private static void AssertFourColourOrder(byte[] blocks)
    {
        for (var b = 0; b < blocks.Length; b += 16)
        {
            int c0 = blocks[b + 8] | blocks[b + 9] << 8, c1 = blocks[b + 10] | blocks[b + 11] << 8;
            var indices = BitConverter.ToUInt32(blocks, b + 12);
            Assert.True(c0 > c1 || (c0 == c1 && indices == 0), $"block {b / 16}: color0 {c0}, color1 {c1}, indices {indices:x8}");
        }
    }

    private static (int Width, int Height, byte[] Rgba) Fixture(string name)
    {
        const int W = 8, H = 8;
        var rgba = new byte[W * H * 4];
        var junk = new Random(7);
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                (int r, int g, int b, int a) = name switch
                {
                    "solid" => (200, 117, 37, 255),
                    "two-colour edge" => x < 3 ? (30, 60, 200, 255) : (250, 240, 10, 255),
                    "smooth gradient" => (40 + x * 3, 200 - y * 2, 90 + x * 2 + y * 2, 255),
                    "four-level ramp" => (x % 4 * 85, 0, 255 - x % 4 * 85, 255),
                    "alpha ramp" => (180, 40, 90, (y % 4 * 4 + x % 4) * 17),
                    "fully transparent" => (junk.Next(256), junk.Next(256), junk.Next(256), 0),
                    "transparent beside opaque" => (x + y) % 3 == 0
                        ? (100, 50, 25, 255)
                        : (junk.Next(256), junk.Next(256), junk.Next(256), 0),
                    "thin stroke on cream" => x % 4 == 1 ? (40, 30, 20, 255) : (245, 235, 205, 255),
                    _ => throw new ArgumentException(name),
                };
                var p = (y * W + x) * 4;
                (rgba[p], rgba[p + 1], rgba[p + 2], rgba[p + 3]) = ((byte)r, (byte)g, (byte)b, (byte)a);
            }
        return (W, H, rgba);
    }

    [Theory]
    // Eight alpha levels (alpha0 > alpha1), colour red to blue with its two thirds.
    [InlineData(new byte[] { 255, 0, 0x88, 0xC6, 0xFA, 0x88, 0xC6, 0xFA, 0x00, 0xF8, 0x1F, 0x00, 0xE4, 0xE4, 0xE4, 0xE4 },
        new byte[] { 255, 0, 0, 255, 0, 0, 255, 0, 170, 0, 85, 218, 85, 0, 170, 182 })]
    // Six levels and the explicit 0 and 255 (alpha0 <= alpha1); grey endpoints expanded by bit replication.
    [InlineData(new byte[] { 40, 240, 0x9A, 0x0F, 0x00, 0x00, 0x00, 0x00, 0x10, 0x84, 0x10, 0x84, 0, 0, 0, 0 },
        new byte[] { 132, 130, 132, 80, 132, 130, 132, 120, 132, 130, 132, 0, 132, 130, 132, 255 })]
    public void Decode_FollowsTheStandardDecoder(byte[] block, byte[] firstFourPixels)
    {
        var rgba = BlockCompressor.Decode(block, 4, 4);
        Assert.Equal(firstFourPixels, rgba[..16]);
    }

    [Theory]
    [InlineData(4, 4, 16)]
    [InlineData(8, 4, 32)]
    [InlineData(1500, 1600, 2_400_000)]
    public void EncodedSize_IsSixteenBytesPerFourByFourPixels(int width, int height, int bytes)
    {
        Assert.Equal(bytes, BlockCompressor.EncodedSize(width, height));
        Assert.Equal(bytes, BlockCompressor.Encode(new byte[width * height * 4], width, height).Length);
    }

    [Theory]
    [InlineData(6, 4)]
    [InlineData(4, 10)]
    [InlineData(0, 4)]
    public void SizeNotAMultipleOfFour_IsRejected(int width, int height)
    {
        Assert.Throws<ArgumentException>(() => BlockCompressor.EncodedSize(width, height));
        Assert.Throws<ArgumentException>(() => BlockCompressor.Encode(new byte[Math.Max(1, width * height * 4)], width, height));
    }

    [Fact]
    public void BigPictureSplitOverWorkers_EncodesEachBlockAsAlone()
    {
        // 512 x 512 is past the size that stays on one thread; every block differs from its neighbours.
        const int Side = 512;
        var rgba = new byte[Side * Side * 4];
        for (var y = 0; y < Side; y++)
            for (var x = 0; x < Side; x++)
            {
                var p = (y * Side + x) * 4;
                rgba[p] = (byte)(x * 7 + y);
                rgba[p + 1] = (byte)(y * 3);
                rgba[p + 2] = (byte)((x ^ y) * 5);
                rgba[p + 3] = (byte)(255 - (x + y) % 200);
            }
        var blocks = BlockCompressor.Encode(rgba, Side, Side);

        var one = new byte[64];
        foreach (var (bx, by) in new[] { (0, 0), (127, 0), (0, 127), (64, 65), (127, 127), (3, 100) })
        {
            for (var y = 0; y < 4; y++) Array.Copy(rgba, ((by * 4 + y) * Side + bx * 4) * 4, one, y * 16, 16);
            var alone = BlockCompressor.Encode(one, 4, 4);
            Assert.Equal(alone, blocks.AsSpan((by * (Side / 4) + bx) * 16, 16).ToArray());
        }
    }
}
