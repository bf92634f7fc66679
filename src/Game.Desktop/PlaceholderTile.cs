/*
 * Computes the pixels of a simple tile picture as a row-by-row byte array, four bytes (red, green,
 * blue, opaque alpha) to a pixel, for a caller to make a texture of the same Width and Height.
 */
namespace Game.Desktop;

/// <summary>A tile picture made in code (no content files yet): ivory face, jade border, a red dot.</summary>
internal static class PlaceholderTile
{
    public const int Width = 136;
    public const int Height = 170;

    public static byte[] Pixels()
    {
        var px = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            // Distance to the nearest side, 0 on the outermost pixels; values 0 to 7 make a border
            // 8 pixels wide, tested before the dot.
            var edge = Math.Min(Math.Min(x, Width - 1 - x), Math.Min(y, Height - 1 - y));
            var dx = x - Width / 2f;
            var dy = y - Height / 2f;
            (byte r, byte g, byte b) = edge < 8 ? ((byte)0x2E, (byte)0x8B, (byte)0x57)
                : dx * dx + dy * dy < 30 * 30 ? ((byte)0xC8, (byte)0x1E, (byte)0x2A)
                : ((byte)0xF7, (byte)0xF1, (byte)0xE1);
            var i = (y * Width + x) * 4;
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = 255;
        }
        return px;
    }
}
