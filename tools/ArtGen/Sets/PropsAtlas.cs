/*
 * Turns each row of _props into a 128 x 128 round button picture: a shaded disc in the row's
 * colour, a white ring and an emoji on top. Plan wraps the loop in a delegate, so Icon runs only
 * when the plan's images are asked for, and the sprites keep the table's order.
 */
using ArtGen.Drawing;
using ArtGen.Faces;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Sets;

/// <summary>"Atlas/Props": the prop icons the props table names (shuffle, hint, undo, gold, highlight).</summary>
public static class PropsAtlas
{
    public const string Path = "Atlas/Props";

    private static readonly (string Name, string Glyph, uint Colour)[] _props =
    [
        ("prop_shuffle", "🔀", 0x2E9470), ("prop_hint", "💡", 0xE0A82E), ("prop_undo", "↩", 0x3C7FC4),
        ("prop_gold", "🪙", 0xC9962A), ("prop_highlight", "🔦", 0x8B5CD6),
    ];

    public static AtlasPlan Plan(FontSet fonts) => new(Path, () =>
    {
        var list = new List<SpriteImage>();
        foreach (var (name, glyph, colour) in _props) list.Add(new(name, Icon(glyph, Hex(colour), fonts)));
        return list;
    }, 1024);

    private static SKBitmap Icon(string glyph, SKColor colour, FontSet fonts)
    {
        var bmp = NewBitmap(128, 128);
        using var c = new SKCanvas(bmp);
        using (var disc = Vertical(Mix(colour, SKColors.White, 0.25f), Mix(colour, SKColors.Black, 0.2f), 6, 122))
            c.DrawCircle(64, 64, 58, disc);
        // The ring's 5 px stroke at radius 56 spans 53.5 to 58.5, so it covers the rim of the
        // disc, which ends at 58.
        using (var ring = Stroke(SKColors.White.WithAlpha(220), 5)) c.DrawCircle(64, 64, 56, ring);
        Emoji.Draw(c, glyph, fonts, 62, 64, 64);
        return bmp;
    }
}
