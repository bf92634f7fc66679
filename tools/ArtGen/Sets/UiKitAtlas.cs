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
    public const int PixelsPerUnit = 200;

    private static readonly (string Name, SKColor Colour)[] Buttons = [("btn_primary", Jade), ("btn_secondary", Gold)];
    private static readonly string[] States = ["normal", "pressed", "disabled"];

    public static AtlasPlan Plan() => new(Path, () =>
    {
        var list = new List<SpriteImage>
        {
            // The panels' bottom borders also hold their drop shadow.
            new("panel_window", Panel(false), Border: [64, 80, 64, 64]),
            new("panel_popup", Panel(true), Border: [72, 88, 72, 72]),
            new("ribbon", Ribbon(), Border: [120, 44, 120, 52]),
            new("dim_overlay", Dim()),
        };
        foreach (var (name, colour) in Buttons)
            for (var s = 0; s < States.Length; s++) list.Add(Sliced($"{name}_{States[s]}", Button(colour, s), 60));
        for (var s = 0; s < States.Length; s++) list.Add(new($"btn_round_{States[s]}", RoundButton(s)));
        list.Add(new("icon_close", CloseIcon()));
        list.Add(new("icon_back", BackIcon()));
        list.Add(new("checkbox_off", CheckBox(false)));
        list.Add(new("checkbox_on", CheckBox(true)));
        list.Add(new("switch_off", Switch(false)));
        list.Add(new("switch_on", Switch(true)));
        list.Add(new("radio_ring", RadioRing()));
        list.Add(new("radio_dot", RadioDot()));
        // Bars stretch along their length; a row or two of texels in the middle lets them grow taller too.
        list.Add(new("slider_track", Bar(64, 32, false, Jade), Border: [16, 14, 16, 14]));
        list.Add(new("slider_fill", Bar(64, 32, true, JadeLight), Border: [16, 14, 16, 14]));
        list.Add(new("slider_handle", Knob()));
        list.Add(new("progress_bg", Bar(96, 48, false, Gold), Border: [24, 22, 24, 22]));
        list.Add(new("progress_fill", Bar(96, 48, true, Gold), Border: [24, 22, 24, 22]));
        list.Add(new("tab_on", Tab(true), Border: [44, 44, 44, 16]));
        list.Add(new("tab_off", Tab(false), Border: [44, 44, 44, 16]));
        list.Add(new("badge_lock", Lock()));
        list.Add(new("badge_red_dot", RedDot()));
        list.Add(new("hand_pointer", Hand(), Pivot: [0.3f, 0.97f]));
        list.Add(new("hole_circle", HoleCircle()));
        list.Add(Sliced("hole_rounded_rect", HoleRoundedRect(), 40));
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
        var inner = SKRect.Inflate(outer, popup ? -12 : -6, popup ? -12 : -6);
        using (var sheet = Vertical(Cream, Mix(Cream, CreamShade, 0.6f), inner.Top, inner.Bottom))
            c.DrawRoundRect(inner, radius - 10, radius - 10, sheet);
        if (popup)
            using (var line = Stroke(Gold.WithAlpha(170), 3)) c.DrawRoundRect(SKRect.Inflate(inner, -8, -8), radius - 18, radius - 18, line);
        return bmp;
    }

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

    private static SKBitmap Dim()
    {
        var bmp = NewBitmap(16, 16);
        bmp.Erase(new SKColor(12, 24, 20, 160));
        return bmp;
    }

    // state 0 normal, 1 pressed (sunk onto its lip), 2 disabled (grey, flat).
    private static SKBitmap Button(SKColor colour, int state)
    {
        var bmp = NewBitmap(192, 144);
        using var c = new SKCanvas(bmp);
        var lip = state == 1 ? 4f : 12f;
        var face = SKRect.Create(8, state == 1 ? 16 : 8, 176, 112);
        Slab(c, face, 52, state == 2 ? Grey : colour, lip, shadow: state != 1);
        using var rim = Stroke(SKColors.White.WithAlpha(state == 2 ? (byte)90 : (byte)140), 3);
        c.DrawRoundRect(SKRect.Inflate(face, -3, -3), 49, 49, rim);
        return bmp;
    }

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
        Glyph(c, [[new(34, 34), new(70, 70)], [new(70, 34), new(34, 70)]], 12, Cream, Hex(0x9C3A2B));
        return bmp;
    }

    private static SKBitmap BackIcon()
    {
        var bmp = NewBitmap(104, 112);
        using var c = new SKCanvas(bmp);
        Slab(c, SKRect.Create(8, 8, 88, 88), 44, Jade, 8);
        Glyph(c, [[new(60, 28), new(38, 52), new(60, 76)]], 12, Cream, JadeDeep);
        return bmp;
    }

    private static SKBitmap CheckBox(bool on)
    {
        var bmp = NewBitmap(96, 96);
        using var c = new SKCanvas(bmp);
        var r = SKRect.Create(8, 6, 80, 80);
        using (var box = Vertical(on ? JadeLight : Cream, on ? Jade : CreamShade, r.Top, r.Bottom))
        {
            box.ImageFilter = Shadow(3, 3, 60);
            c.DrawRoundRect(r, 18, 18, box);
        }
        using (var edge = Stroke(on ? JadeDark : CreamEdge, 5)) c.DrawRoundRect(SKRect.Inflate(r, -2.5f, -2.5f), 16, 16, edge);
        if (on) Glyph(c, [[new(28, 46), new(42, 60), new(68, 30)]], 10, SKColors.White, JadeDeep);
        return bmp;
    }

    private static SKBitmap Switch(bool on)
    {
        var bmp = NewBitmap(168, 96);
        using var c = new SKCanvas(bmp);
        var track = SKRect.Create(8, 12, 152, 72);
        using (var fill = Vertical(on ? Jade : Grey, on ? JadeLight : Mix(Grey, SKColors.White, 0.3f), track.Top, track.Bottom))
            c.DrawRoundRect(track, 36, 36, fill);
        using (var edge = Stroke(on ? JadeDark : GreyDark, 3)) c.DrawRoundRect(SKRect.Inflate(track, -1.5f, -1.5f), 34, 34, edge);
        var cx = on ? 124f : 44f;
        using (var knob = Vertical(SKColors.White, Cream, 14, 82))
        {
            knob.ImageFilter = Shadow(3, 3, 80);
            c.DrawCircle(cx, 48, 32, knob);
        }
        return bmp;
    }

    private static SKBitmap RadioRing()
    {
        var bmp = NewBitmap(88, 88);
        using var c = new SKCanvas(bmp);
        using (var disc = Vertical(Cream, CreamShade, 6, 82))
        {
            disc.ImageFilter = Shadow(3, 3, 60);
            c.DrawCircle(44, 42, 36, disc);
        }
        using var ring = Stroke(JadeDark, 5);
        c.DrawCircle(44, 42, 33.5f, ring);
        return bmp;
    }

    private static SKBitmap RadioDot()
    {
        var bmp = NewBitmap(44, 44);
        using var c = new SKCanvas(bmp);
        using var dot = Vertical(JadeLight, JadeDark, 4, 40);
        c.DrawCircle(22, 22, 18, dot);
        return bmp;
    }

    private static SKBitmap Bar(int w, int h, bool fill, SKColor colour)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        var r = SKRect.Create(2, 2, w - 4, h - 6);
        var radius = r.Height / 2;
        if (!fill)
        {
            Groove(c, r, radius);
            return bmp;
        }
        using (var body = Vertical(Mix(colour, SKColors.White, 0.35f), Mix(colour, SKColors.Black, 0.1f), r.Top, r.Bottom))
            c.DrawRoundRect(r, radius, radius, body);
        var shine = SKRect.Create(r.Left + radius / 2, r.Top + 3, r.Width - radius, r.Height * 0.35f);
        using var gloss = Fill(SKColors.White.WithAlpha(90));
        c.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, gloss);
        return bmp;
    }

    private static SKBitmap Knob()
    {
        var bmp = NewBitmap(88, 92);
        using var c = new SKCanvas(bmp);
        using (var knob = Vertical(SKColors.White, CreamShade, 8, 80))
        {
            knob.ImageFilter = Shadow(4, 4, 80);
            c.DrawCircle(44, 42, 34, knob);
        }
        using (var ring = Stroke(Jade, 6)) c.DrawCircle(44, 42, 31, ring);
        using var centre = Fill(JadeLight);
        c.DrawCircle(44, 42, 10, centre);
        return bmp;
    }

    private static SKBitmap Tab(bool on)
    {
        var bmp = NewBitmap(192, 112);
        using var c = new SKCanvas(bmp);
        var r = SKRect.Create(6, on ? 4 : 16, 180, on ? 112 : 100);
        using var path = new SKPathBuilder();
        var rr = new SKRoundRect(r);
        rr.SetRectRadii(r, [new(30, 30), new(30, 30), new(0, 0), new(0, 0)]);
        path.AddRoundRect(rr);
        using (var fill = Vertical(on ? Cream : Mix(CreamShade, Grey, 0.4f), on ? Mix(Cream, CreamShade, 0.4f) : Mix(CreamShade, GreyDark, 0.35f), r.Top, r.Bottom))
        {
            if (on) fill.ImageFilter = Shadow(-2, 4, 50);
            DrawShape(c, path, fill);
        }
        if (on)
            using (var top = Fill(Jade)) c.DrawRoundRect(SKRect.Create(40, 10, 112, 8), 4, 4, top);
        return bmp;
    }

    private static SKBitmap Lock()
    {
        var bmp = NewBitmap(80, 80);
        using var c = new SKCanvas(bmp);
        using (var disc = Vertical(Hex(0x4B5D56), Hex(0x2F3B37), 4, 76))
        {
            disc.ImageFilter = Shadow(3, 3, 70);
            c.DrawCircle(40, 38, 34, disc);
        }
        using (var shackle = Stroke(Mix(Gold, SKColors.White, 0.2f), 7)) c.DrawArc(SKRect.Create(27, 16, 26, 28), 180, 180, false, shackle);
        using (var shackleSides = Stroke(Mix(Gold, SKColors.White, 0.2f), 7))
        {
            c.DrawLine(27, 30, 27, 38, shackleSides);
            c.DrawLine(53, 30, 53, 38, shackleSides);
        }
        using (var body = Vertical(Mix(Gold, SKColors.White, 0.3f), GoldDark, 36, 60)) c.DrawRoundRect(SKRect.Create(20, 35, 40, 28), 7, 7, body);
        using var hole = Fill(Hex(0x3A2A10));
        c.DrawCircle(40, 46, 4, hole);
        c.DrawRect(38.5f, 46, 3, 8, hole);
        return bmp;
    }

    private static SKBitmap RedDot()
    {
        var bmp = NewBitmap(44, 44);
        using var c = new SKCanvas(bmp);
        using (var ring = Fill(SKColors.White))
        {
            ring.ImageFilter = Shadow(2, 2, 70);
            c.DrawCircle(22, 21, 18, ring);
        }
        using var dot = Vertical(Mix(Red, SKColors.White, 0.25f), Mix(Red, SKColors.Black, 0.15f), 7, 35);
        c.DrawCircle(22, 21, 14, dot);
        return bmp;
    }

    // A gloved hand pointing up and a little left; its pivot is the fingertip.
    private static SKBitmap Hand()
    {
        var bmp = NewBitmap(128, 160);
        using var c = new SKCanvas(bmp);
        using var path = new SKPathBuilder();
        path.MoveTo(30, 14);
        path.CubicTo(30, 4, 48, 4, 48, 14);
        path.LineTo(48, 62);
        path.CubicTo(50, 54, 66, 54, 66, 64);
        path.CubicTo(68, 56, 84, 56, 84, 68);
        path.CubicTo(86, 60, 102, 62, 102, 74);
        path.LineTo(102, 110);
        path.CubicTo(102, 136, 86, 150, 62, 150);
        path.CubicTo(40, 150, 28, 138, 20, 120);
        path.LineTo(6, 92);
        path.CubicTo(2, 82, 14, 74, 22, 82);
        path.LineTo(30, 92);
        path.Close();
        using (var glove = Vertical(SKColors.White, Cream, 4, 150))
        {
            glove.ImageFilter = Shadow(4, 4, 90);
            DrawShape(c, path, glove);
        }
        using (var edge = Stroke(Ink, 5)) { edge.StrokeJoin = SKStrokeJoin.Round; DrawShape(c, path, edge); }
        using var crease = Stroke(Ink.WithAlpha(150), 3);
        crease.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(66, 66, 66, 84, crease);
        c.DrawLine(84, 70, 84, 86, crease);
        using var cuff = Fill(Jade);
        c.DrawRoundRect(SKRect.Create(40, 136, 48, 12), 6, 6, cuff);
        return bmp;
    }

    // Masks for tutorial holes: white with a soft two-texel edge.
    private static SKBitmap HoleCircle()
    {
        var bmp = NewBitmap(128, 128);
        using var c = new SKCanvas(bmp);
        using var white = Fill(SKColors.White);
        white.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        c.DrawCircle(64, 64, 60, white);
        return bmp;
    }

    private static SKBitmap HoleRoundedRect()
    {
        var bmp = NewBitmap(128, 128);
        using var c = new SKCanvas(bmp);
        using var white = Fill(SKColors.White);
        white.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        c.DrawRoundRect(SKRect.Create(4, 4, 120, 120), 32, 32, white);
        return bmp;
    }
}
