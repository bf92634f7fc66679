using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Drawing;

/// <summary>
/// The marks drawn over a tile: the player's pick and the hint pair. Both must read on every theme's cream face, and
/// the pick must leave the face it covers legible: it lays no veil over the inks (any tint over them washes them
/// out), only a frame, with the gold glow and the slide of the selection.
/// </summary>
public static class TileHighlight
{
    /// <summary>The pick's frame: a deep jade, about 4:1 or more against every theme's face.</summary>
    public static readonly SKColor SelectLine = Hex(0x0F7A45);

    public const float SelectLineWidth = 6f;

    /// <summary>The hint's glow round the tile: a warm amber, nothing like the pick's green.</summary>
    public static readonly SKColor HintGlow = Hex(0xFF9A1F, 235);

    /// <summary>The hint's frame: a burnt orange, about 4:1 or more against every theme's face.</summary>
    public static readonly SKColor HintLine = Hex(0xC2410C);

    public const float HintGlowWidth = 12f;
    public const float HintLineWidth = 5f;
}
