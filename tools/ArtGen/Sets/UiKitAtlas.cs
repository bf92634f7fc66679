/*
 * Draws and lists the sprites that the game's windows are built from. Plan hands AtlasPlan a
 * lambda that builds the list when run: panels, ribbon, overlay, buttons and the close and back
 * icons come from the private methods here, the rest from UiKitControls. Button looks are picked
 * by an integer state that is also the index into the state names, so the two must keep the same
 * order. Each border depends on the pixel geometry of its bitmap, so a changed radius, margin or
 * size means checking the border given beside it in Plan.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/UICommon": the window kit, drawn at twice reference size ("pixelsPerUnit" 200). Panels, bars, tabs
/// and buttons are 9-sliced (their "border" keeps corners and lips whole); icons and badges are simple.
/// </summary>
public static class UiKitAtlas
{
    public const string Path = "Atlas/UI/UICommon";
    /// <summary>
    /// TutorTipAtlas passes this same value to its own plan, so a change here reaches the guide
    /// pictures too.
    /// </summary>
    public const int PixelsPerUnit = 200;

    private static readonly (string Name, SKColor Colour)[] _buttons = [("btn_primary", Jade), ("btn_secondary", Gold)];
    /// <summary>
    /// The index is the state argument of Button and RoundButton, so reordering these names would
    /// put them on the wrong drawings.
    /// </summary>
    private static readonly string[] _states = ["normal", "pressed", "disabled"];

    public static AtlasPlan Plan() => new(Path, () =>
    {
        // Borders run left, bottom, right, top. The window panel ends 32 pixels above the foot of
        // its bitmap to leave room for the shadow, hence 80 at the bottom against 64 elsewhere.
        var list = new List<SpriteImage>
        {
            // The panels' bottom borders also hold their drop shadow.
            new("panel_window", Panel(false), Border: [64, 80, 64, 64]),
            new("panel_popup", Panel(true), Border: [72, 88, 72, 72]),
            new("ribbon", Ribbon(), Border: [120, 44, 120, 52]),
            new("dim_overlay", Dim()),
        };
        // Gives six sprites, from btn_primary_normal to btn_secondary_disabled. Across, the border
        // of 60 is the 8-pixel margin plus the 52-pixel corner radius, so the round ends are not
        // stretched.
        foreach (var (name, colour) in _buttons)
            for (var s = 0; s < _states.Length; s++) list.Add(Sliced($"{name}_{_states[s]}", Button(colour, s), 60));
        for (var s = 0; s < _states.Length; s++) list.Add(new($"btn_round_{_states[s]}", RoundButton(s)));
        list.Add(new("icon_close", CloseIcon()));
        list.Add(new("icon_back", BackIcon()));
        list.Add(new("checkbox_off", UiKitControls.CheckBox(false)));
        list.Add(new("checkbox_on", UiKitControls.CheckBox(true)));
        list.Add(new("switch_off", UiKitControls.Switch(false)));
        list.Add(new("switch_on", UiKitControls.Switch(true)));
        list.Add(new("radio_ring", UiKitControls.RadioRing()));
        list.Add(new("radio_dot", UiKitControls.RadioDot()));
        // Bars stretch along their length; a row or two of texels in the middle lets them grow taller too.
        list.Add(new("slider_track", UiKitControls.Bar(64, 32, false, Jade), Border: [16, 14, 16, 14]));
        list.Add(new("slider_fill", UiKitControls.Bar(64, 32, true, JadeLight), Border: [16, 14, 16, 14]));
        list.Add(new("slider_handle", UiKitControls.Knob()));
        // The bar's round ends finish 23 pixels in (2 of margin plus a radius of 21), just inside
        // the 24-pixel side borders. What stretches is a centre 48 wide and 4 high.
        list.Add(new("progress_bg", UiKitControls.Bar(96, 48, false, Gold), Border: [24, 22, 24, 22]));
        list.Add(new("progress_fill", UiKitControls.Bar(96, 48, true, Gold), Border: [24, 22, 24, 22]));
        // Tabs are rounded on top only.
        list.Add(new("tab_on", UiKitControls.Tab(true), Border: [44, 16, 44, 44]));
        list.Add(new("tab_off", UiKitControls.Tab(false), Border: [44, 16, 44, 44]));
        list.Add(new("badge_lock", UiKitControls.Lock()));
        list.Add(new("badge_red_dot", UiKitControls.RedDot()));
        // The pivot is a fraction of the 128 x 160 bitmap, with y counted from the bottom: about
        // 38 across and 5 below the top, which is the fingertip. It has to follow any change to
        // the hand's outline.
        list.Add(new("hand_pointer", UiKitControls.Hand(), Pivot: [0.3f, 0.97f]));
        list.Add(new("hole_circle", UiKitControls.HoleCircle()));
        // The mask's corners end 36 pixels in (4 of margin plus a radius of 32), so a border of 40
        // keeps them and their soft edge whole.
        list.Add(Sliced("hole_rounded_rect", UiKitControls.HoleRoundedRect(), 40));
        return list;
    }, 1024, PixelsPerUnit);

    private static SpriteImage Sliced(string name, SKBitmap bmp, float border) => new(name, bmp, Border: [border, border, border, border]);

    // The pop-up panel: a cream sheet with a jade rim and a gold hairline; the window panel is plainer.
    private static SKBitmap Panel(bool popup)
    {
        var bmp = NewBitmap(256, 272);
        using var c = new SKCanvas(bmp);
        var outer = SKRect.Create(12, 8, 232, 232);
        var radius = popup ? 44f : 36f;
        using (var rim = Vertical(popup ? JadeLight : CreamShade, popup ? JadeDark : CreamEdge, outer.Top, outer.Bottom))
        {
            rim.ImageFilter = Shadow(8, 8, 80);
            c.DrawRoundRect(outer, radius, radius, rim);
        }
        // The inset is the visible rim width: 12 pixels for the pop-up, 6 for the window. The
        // sheet covers the rest of the rim shape beneath it.
        var inner = SKRect.Inflate(outer, popup ? -12 : -6, popup ? -12 : -6);
        using (var sheet = Vertical(Cream, Mix(Cream, CreamShade, 0.6f), inner.Top, inner.Bottom))
            c.DrawRoundRect(inner, radius - 10, radius - 10, sheet);
        if (popup)
            using (var line = Stroke(Gold.WithAlpha(170), 3)) c.DrawRoundRect(SKRect.Inflate(inner, -8, -8), radius - 18, radius - 18, line);
        return bmp;
    }

    /// <summary>
    /// Painted back to front: notched tails, then the dark folds, then the band, which hides the
    /// tails' inner ends. The right side mirrors the left about x = 192, so each pair of x values
    /// adds up to 384 (8 and 376, 84 and 300); move both together.
    /// </summary>
    private static SKBitmap Ribbon()
    {
        var bmp = NewBitmap(384, 128);
        using var c = new SKCanvas(bmp);
        using (var tail = Fill(JadeDark))
            foreach (var left in new[] { true, false })
            {
                using var path = new SKPathBuilder();
                var x0 = left ? 8f : 376f;
                var x1 = left ? 84f : 300f;
                path.MoveTo(x0, 40);
                path.LineTo(x1, 40);
                path.LineTo(x1, 112);
                path.LineTo(x0, 112);
                path.LineTo(left ? 36 : 348, 76);
                path.Close();
                DrawShape(c, path, tail);
            }
        using (var fold = Fill(JadeDeep))
            foreach (var left in new[] { true, false })
            {
                using var path = new SKPathBuilder();
                // Each fold is a triangle hanging from the band's lower edge at y = 100. It starts
                // at the band's end and reaches 24 pixels inwards to the tail's inner edge, so the
                // tail seems to pass behind.
                var x = left ? 60f : 324f;
                path.MoveTo(x, 100);
                path.LineTo(x + (left ? 24 : -24), 100);
                path.LineTo(x + (left ? 24 : -24), 118);
                path.Close();
                DrawShape(c, path, fold);
            }
        var band = SKRect.Create(60, 16, 264, 84);
        using (var body = Vertical(JadeLight, Jade, band.Top, band.Bottom))
        {
            body.ImageFilter = Shadow(4, 4, 60);
            c.DrawRoundRect(band, 10, 10, body);
        }
        using (var hem = Stroke(Cream.WithAlpha(200), 3))
        {
            c.DrawLine(68, 26, 316, 26, hem);
            c.DrawLine(68, 90, 316, 90, hem);
        }
        return bmp;
    }

    /// <summary>
    /// One flat translucent colour in each pixel, so it can be stretched to any size without a
    /// border.
    /// </summary>
    private static SKBitmap Dim()
    {
        var bmp = NewBitmap(16, 16);
        bmp.Erase(new SKColor(12, 24, 20, 160));
        return bmp;
    }

    // state 0 normal, 1 pressed (sunk onto its lip), 2 disabled (grey, flat).
    private static SKBitmap Button(SKColor colour, int state)
    {
        // The pressed face starts 8 pixels lower and its lip is 8 shorter, so face plus lip end at
        // the same y in each state: 8 + 112 + 12 = 16 + 112 + 4 = 132. Only the top seems to move
        // when pressed.
        var bmp = NewBitmap(192, 144);
        using var c = new SKCanvas(bmp);
        var lip = state == 1 ? 4f : 12f;
        var face = SKRect.Create(8, state == 1 ? 16 : 8, 176, 112);
        Slab(c, face, 52, state == 2 ? Grey : colour, lip, shadow: state != 1);
        using var rim = Stroke(SKColors.White.WithAlpha(state == 2 ? (byte)90 : (byte)140), 3);
        c.DrawRoundRect(SKRect.Inflate(face, -3, -3), 49, 49, rim);
        return bmp;
    }

    /// <summary>
    /// Follows the state rules of Button, with a radius of half the 128-pixel face to make a
    /// circle. Face plus lip end at y = 148 in each state.
    /// </summary>
    private static SKBitmap RoundButton(int state)
    {
        var bmp = NewBitmap(144, 152);
        using var c = new SKCanvas(bmp);
        var lip = state == 1 ? 4f : 12f;
        var face = SKRect.Create(8, state == 1 ? 16 : 8, 128, 128);
        Slab(c, face, 64, state == 2 ? Grey : Jade, lip, shadow: state != 1);
        return bmp;
    }

    private static SKBitmap CloseIcon()
    {
        var bmp = NewBitmap(104, 112);
        using var c = new SKCanvas(bmp);
        Slab(c, SKRect.Create(8, 8, 88, 88), 44, Hex(0xD9644F), 8);
        // Two separate strokes crossing at (52, 52), the centre of the face.
        Glyph(c, [[new(34, 34), new(70, 70)], [new(70, 34), new(34, 70)]], 12, Cream, Hex(0x9C3A2B));
        return bmp;
    }

    private static SKBitmap BackIcon()
    {
        var bmp = NewBitmap(104, 112);
        using var c = new SKCanvas(bmp);
        Slab(c, SKRect.Create(8, 8, 88, 88), 44, Jade, 8);
        // A single stroke bent at (38, 52), level with the centre of the face, so the arrow points
        // left.
        Glyph(c, [[new(60, 28), new(38, 52), new(60, 76)]], 12, Cream, JadeDeep);
        return bmp;
    }

}
