/*
 * Builds colours from another colour's channels or from a packed integer, scaling each byte to
 * 0-1: 0xFF8000 gives red 1, green about 0.502 and blue 0.
 */
using Engine;

namespace Game.Core.Extensions;

public static class ColorExtension
{
    public static Color GetNewColorWithDifferentAlpha(this Color col, float alpha) => new(col.R, col.G, col.B, alpha);

    /// <summary>value is 0xRRGGBB; higher bits are ignored.</summary>
    public static Color GetNewColorWithIntValue(int value, float alpha) =>
        new(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f, alpha);
}
