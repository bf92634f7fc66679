using System.Text.Json;
using ArtGen.Drawing;
using ArtGen.Sets;
using SkiaSharp;

namespace Game.Tests.Content;

/// <summary>
/// The pick and the hint on every shipped theme, in the committed art: the picked face stays legible, both frames
/// stand out from the cream face (contrast ratios after the sRGB luminance formula).
/// </summary>
public class TileHighlightTests
{
    // A frame of a UI element wants 3:1 against what is next to it; ours keep a margin above that.
    private const double FrameContrast = 3.5;

    // The pick may cost an ink at most this share of its contrast on the plain face.
    private const double KeptInkContrast = 0.9;

    // The selection shows block_select twice: the picture and its pop-in effect.
    private const int SelectLayers = 2;

    public static TheoryData<int> Themes() => new(ThemeDef.Shipped.Select(t => t.Id));

    private static TileStyle Style(int theme) => ThemeDef.Shipped.Single(t => t.Id == theme).Style;

    private static double Luminance(SKColor c)
    {
        static double Channel(byte v)
        {
            var s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }

        return 0.2126 * Channel(c.Red) + 0.7152 * Channel(c.Green) + 0.0722 * Channel(c.Blue);
    }

    private static double Contrast(SKColor a, SKColor b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static SKColor Over(SKColor under, SKColor top)
    {
        var a = top.Alpha / 255.0;
        byte Mix(byte u, byte t) => (byte)Math.Round(u * (1 - a) + t * a);
        return new SKColor(Mix(under.Red, top.Red), Mix(under.Green, top.Green), Mix(under.Blue, top.Blue));
    }

    // One committed sprite's pixels, straight from its atlas.
    private static (int W, int H, Func<int, int, SKColor> At) Sprite(string atlas, string name)
    {
        var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, atlas + ".json"))).RootElement;
        var entry = json.GetProperty("sprites").EnumerateArray().Single(s => s.GetProperty("name").GetString() == name);
        var (x0, y0) = (entry.GetProperty("x").GetInt32(), entry.GetProperty("y").GetInt32());
        var bitmap = SKBitmap.Decode(Path.Combine(ArtContent.ContentRoot, atlas + ".png"));
        Assert.NotNull(bitmap);
        SKColor At(int x, int y) => bitmap.GetPixel(x0 + x, y0 + y);

        return (entry.GetProperty("w").GetInt32(), entry.GetProperty("h").GetInt32(), At);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Frames_StandOutFromTheFace(int theme)
    {
        var s = Style(theme);
        foreach (var face in new[] { s.FaceTop, s.FaceBottom })
        {
            Assert.True(Contrast(TileHighlight.SelectLine, face) >= FrameContrast, $"pick frame on {face}: {Contrast(TileHighlight.SelectLine, face):F2}");
            Assert.True(Contrast(TileHighlight.HintLine, face) >= FrameContrast, $"hint frame on {face}: {Contrast(TileHighlight.HintLine, face):F2}");
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void PickedFace_KeepsItsInksLegible(int theme)
    {
        var s = Style(theme);
        var select = Sprite("Atlas/BlockCommon", "block_select");
        var veil = select.At(TileGeometry.Margin + TileGeometry.FaceW / 2, TileGeometry.Margin + TileGeometry.FaceH / 2);
        foreach (var ink in new[] { s.InkBlue, s.InkGreen, s.InkRed, s.InkDark })
        {
            var (face, shown) = (s.FaceBottom, ink);
            for (var i = 0; i < SelectLayers; i++) (face, shown) = (Over(face, veil), Over(shown, veil));
            var kept = Contrast(shown, face) / Contrast(ink, s.FaceBottom);
            Assert.True(kept >= KeptInkContrast, $"veil {veil} ink {ink} keeps {kept:P0} of its contrast under the pick");
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void HintFrame_InTheThemesArt_StandsOutFromItsFace(int theme)
    {
        var def = ThemeDef.Shipped.Single(t => t.Id == theme);
        var hint = Sprite(def.AtlasPath, "block_hint");
        // The frame's left side, half-way down: its most opaque pixel is the line.
        var y = hint.H / 2;
        var line = Enumerable.Range(0, TileGeometry.Margin * 2).Select(x => hint.At(x, y)).MaxBy(c => c.Alpha);
        Assert.True(line.Alpha >= 200, $"the hint frame is see-through ({line.Alpha})");
        Assert.True(Contrast(line, def.Style.FaceBottom) >= FrameContrast, $"hint frame {line}: {Contrast(line, def.Style.FaceBottom):F2}");
    }
}
