/*
 * Builds the sprite list for the avatar atlas: the frames are drawn here, the round pictures come
 * from AvatarPictures. Plan wraps the work in a callback, so nothing is drawn until that callback
 * runs. Frame picks the parts for a number and stacks them from back to front: halo and leaves
 * first, then Band, then lines, studs, gems and crown. The parts share the centre C and the radius
 * Ring, so changing either moves every frame's ring and ornaments together.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/Avatar": the player's avatars "avatar_01".."avatar_12" (round pictures, <see cref="AvatarSize"/> texels) and
/// the frames "frame_01".."frame_08" that go round them, plainer to finer. A frame is <see cref="FrameSize"/> texels
/// and centred on the avatar; its ring covers the avatar's edge.
/// </summary>
public static class AvatarAtlas
{
    /// <summary>
    /// Inside this class the name Path means this constant, so the file helper of that name would
    /// need its full System.IO name.
    /// </summary>
    public const string Path = "Atlas/Avatar";
    public const int AvatarCount = 12, FrameCount = 8;
    /// <summary>
    /// A frame stands 30 texels out past the avatar on each side, (300 - 240) / 2, which is the
    /// room for leaves, halo and crown.
    /// </summary>
    public const int AvatarSize = 240, FrameSize = 300;

    /// <summary>
    /// Numbers start at 1 and are padded to two digits, so 3 gives "avatar_03".
    /// </summary>
    public static string AvatarName(int number) => $"avatar_{number:D2}";

    public static string FrameName(int number) => $"frame_{number:D2}";

    /// <summary>
    /// Every run of the callback draws new bitmaps and puts them in a new list, frames before
    /// avatars.
    /// </summary>
    public static AtlasPlan Plan() => new(Path, () =>
    {
        var list = new List<SpriteImage>();
        for (var i = 1; i <= FrameCount; i++) list.Add(new(FrameName(i), Frame(i)));
        for (var i = 1; i <= AvatarCount; i++) list.Add(new(AvatarName(i), AvatarPictures.Draw(i, AvatarSize)));
        return list;
    }, 2048, UiKitAtlas.PixelsPerUnit);

    /// <summary>
    /// C is the middle of the frame canvas, 150, and Ring the radius of the band's centre line. A
    /// round avatar's edge is at radius 120; even the thinnest band, 12 wide, covers 112 to 124 and
    /// so hides it. Keep that true when changing Ring or a band's width.
    /// </summary>
    private const float C = FrameSize / 2f, Ring = 118;

    private static readonly SKColor _red = Hex(0xD9443A), _jadeGem = Hex(0x2FA57A), _blueGem = Hex(0x3F7FD0);

    /// <summary>Frame n: wood, jade, jade with gold lines, silver with studs, gold, gold with gems, a laurel, a crown.</summary>
    private static SKBitmap Frame(int n)
    {
        var bmp = NewBitmap(FrameSize, FrameSize);
        using var c = new SKCanvas(bmp);
        // Numbers 1 to 7 have their own case and any other number gets the crowned frame, so
        // raising FrameCount alone would only repeat that one.
        switch (n)
        {
            case 1:
                Band(c, 12, Hex(0xC08A5A), Hex(0x7A4E2A));
                break;
            case 2:
                Band(c, 14, JadeLight, JadeDark);
                break;
            case 3:
                Band(c, 16, JadeLight, JadeDark);
                Line(c, Ring - 8, Gold, 3);
                Line(c, Ring + 8, Gold, 3);
                break;
            case 4:
                Band(c, 16, Hex(0xF2F4F7), Hex(0x8D96A3));
                Studs(c, 12, Ring, 6, Hex(0xFFFFFF), Hex(0x6E7784));
                break;
            case 5:
                Band(c, 18, Hex(0xFFE9A0), GoldDark);
                // Ring + 9 is the outer edge of the 18-wide band, so the studs sit half on it,
                // like beading.
                Studs(c, 24, Ring + 9, 3.5f, Hex(0xFFF6CF), GoldDark);
                break;
            case 6:
                Band(c, 18, Hex(0xFFE9A0), GoldDark);
                Studs(c, 24, Ring + 9, 3.5f, Hex(0xFFF6CF), GoldDark);
                // Gems at the top, right, bottom and left come after the studs and cover the four
                // that lie at the same angles.
                for (var k = 0; k < 4; k++) Gem(c, Angle(k * 90), 13, _red);
                break;
            case 7:
                // Leaves go under the band, which hides their inner tips: these reach in to a
                // radius of about 123.5, and the band's edge is at 127.
                Laurel(c);
                Band(c, 18, Hex(0xFFE9A0), GoldDark);
                Line(c, Ring - 9, Hex(0xFFF6CF), 2.5f);
                for (var k = 0; k < 4; k++) Gem(c, Angle(45 + k * 90), 12, k % 2 == 0 ? _jadeGem : _red);
                Gem(c, Angle(0), 15, _red);
                break;
            default:
                HaloOutside(c);
                Laurel(c);
                Band(c, 20, Hex(0xFFF0B0), GoldDark);
                Line(c, Ring - 10, Hex(0xFFF6CF), 2.5f);
                Line(c, Ring + 10, Hex(0x8A5A12), 2);
                // Starting at 22.5 degrees leaves the top free for the crown; the colours
                // alternate jade and blue round the ring.
                for (var k = 0; k < 8; k++) Gem(c, Angle(22.5f + k * 45), 10, k % 2 == 0 ? _jadeGem : _blueGem);
                Crown(c);
                break;
        }
        return bmp;
    }

    /// <summary>
    /// Turns clockwise degrees from the top into a point on the ring's centre line. Skia's y grows
    /// downwards and zero degrees would point right, hence the 90 taken off: 0 gives (150, 32) and
    /// 90 gives (268, 150).
    /// </summary>
    private static SKPoint Angle(float degreesFromTop)
    {
        var a = (degreesFromTop - 90) * MathF.PI / 180;
        return new SKPoint(C + MathF.Cos(a) * Ring, C + MathF.Sin(a) * Ring);
    }

    /// <summary>The ring itself: light at the top, darker below, with a soft drop shadow and a dark outer edge.</summary>
    private static void Band(SKCanvas c, float width, SKColor light, SKColor dark)
    {
        // The shadow is drawn first, 2 wider than the band and 4 lower, so that it shows past the
        // band's edge.
        using (var shadow = Stroke(SKColors.Black.WithAlpha(90), width + 2))
        {
            shadow.ImageFilter = SKImageFilter.CreateBlur(4, 4);
            c.DrawCircle(C, C + 4, Ring, shadow);
        }
        using (var band = Stroke(light, width))
        {
            // The gradient runs between the top and bottom of the centre line; Clamp keeps the end
            // colours for the half of the band's width that lies beyond.
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, C - Ring), new SKPoint(0, C + Ring), [light, dark], SKShaderTileMode.Clamp);
            c.DrawCircle(C, C, Ring, band);
        }
        using var edge = Stroke(Mix(dark, SKColors.Black, 0.35f), 2);
        // Both rims are outlined: for a width of 12 the two circles have radii 124 and 112.
        c.DrawCircle(C, C, Ring + width / 2, edge);
        c.DrawCircle(C, C, Ring - width / 2, edge);
    }

    private static void Line(SKCanvas c, float r, SKColor colour, float width)
    {
        using var p = Stroke(colour, width);
        c.DrawCircle(C, C, r, p);
    }

    private static void Studs(SKCanvas c, int count, float r, float size, SKColor light, SKColor dark)
    {
        using var fill = Fill(light);
        using var edge = Stroke(dark, 1.5f);
        for (var k = 0; k < count; k++)
        {
            // Studs are evenly spaced, the first at the right and not at the top as in Angle: 24
            // of them stand 15 degrees apart.
            var a = k * 2 * MathF.PI / count;
            var x = C + MathF.Cos(a) * r;
            var y = C + MathF.Sin(a) * r;
            c.DrawCircle(x, y, size, fill);
            c.DrawCircle(x, y, size, edge);
        }
    }

    /// <summary>A cut gem in a gold setting, with a glint.</summary>
    private static void Gem(SKCanvas c, SKPoint at, float size, SKColor colour)
    {
        // The setting is 3 wider than the stone all round, so a gem takes up a radius of size + 3
        // on the ring.
        using (var setting = Fill(Hex(0xFFE9A0))) c.DrawCircle(at, size + 3, setting);
        using (var rim = Stroke(GoldDark, 2)) c.DrawCircle(at, size + 3, rim);
        using var gem = new SKPathBuilder();
        gem.MoveTo(at.X, at.Y - size);
        // The stone is a diamond a little narrower than it is high: at size 10 it is 17 wide and
        // 20 high.
        gem.LineTo(at.X + size * 0.85f, at.Y);
        gem.LineTo(at.X, at.Y + size);
        gem.LineTo(at.X - size * 0.85f, at.Y);
        gem.Close();
        using (var fill = Vertical(Mix(colour, SKColors.White, 0.45f), Mix(colour, SKColors.Black, 0.25f), at.Y - size, at.Y + size)) DrawShape(c, gem, fill);
        using (var edge = Stroke(Mix(colour, SKColors.Black, 0.5f), 1.5f)) DrawShape(c, gem, edge);
        using var glint = Fill(SKColors.White.WithAlpha(220));
        c.DrawCircle(at.X - size * 0.25f, at.Y - size * 0.35f, size * 0.18f, glint);
    }

    /// <summary>Soft gold rays round the ring, kept off the inside, where the avatar shows through.</summary>
    private static void HaloOutside(SKCanvas c)
    {
        using var hole = new SKPathBuilder();
        hole.AddCircle(C, C, Ring);
        using var path = hole.Snapshot();
        c.Save();
        // Difference keeps drawing outside the circle. The cut lies on the band's centre line, so
        // the band drawn later hides it, and Restore lifts the clip for the other parts.
        c.ClipPath(path, SKClipOperation.Difference, true);
        Rays(c, C, C, C - 2, 16, Hex(0xFFE08A, 190));
        c.Restore();
    }

    /// <summary>Jade leaves along both lower sides of the ring, outside it.</summary>
    private static void Laurel(SKCanvas c)
    {
        using var leaf = Vertical(JadeLight, JadeDark, C, C + Ring + 30);
        using var vein = Stroke(JadeDeep, 1.5f);
        foreach (var side in new[] { -1, 1 })
            for (var k = 0; k < 6; k++)
            {
                // Leaves stand at 110, 132, 154, 176, 198 and 220 degrees from the top, mirrored
                // by side. The last two pass the bottom at 180 and lie among the leaves of the
                // other side.
                var deg = 110 + k * 22;
                var a = (side * deg - 90) * MathF.PI / 180;
                var x = C + MathF.Cos(a) * (Ring + 17);
                var y = C + MathF.Sin(a) * (Ring + 17);
                c.Save();
                c.Translate(x, y);
                // Turning by side * deg alone would point the leaf straight out from the centre;
                // the further 35 degrees lean it along the ring, mirrored for the other side.
                c.RotateDegrees(side * deg + side * 35);
                using var shape = new SKPathBuilder();
                shape.MoveTo(0, -14);
                shape.QuadTo(9, 0, 0, 14);
                shape.QuadTo(-9, 0, 0, -14);
                shape.Close();
                DrawShape(c, shape, leaf);
                c.DrawLine(0, -11, 0, 11, vein);
                c.Restore();
            }
    }

    /// <summary>A small gold crown sitting on top of the ring, a red gem in its middle.</summary>
    private static void Crown(SKCanvas c)
    {
        // From y = 4 to 44 the crown covers the top of the 20-wide band, which lies between y = 22
        // and 42 there.
        const float top = 4, bottom = 44;
        using var crown = new SKPathBuilder();
        crown.MoveTo(C - 34, bottom);
        crown.LineTo(C - 40, top + 12);
        crown.LineTo(C - 18, top + 26);
        crown.LineTo(C, top);
        crown.LineTo(C + 18, top + 26);
        crown.LineTo(C + 40, top + 12);
        crown.LineTo(C + 34, bottom);
        crown.Close();
        using (var fill = Vertical(Hex(0xFFF3B0), Hex(0xD8941E), top, bottom))
        {
            // Only the fill casts the shadow; the outline drawn next has no filter, so the shadow
            // is not doubled.
            fill.ImageFilter = Shadow(3, 3, 90);
            DrawShape(c, crown, fill);
        }
        using (var edge = Stroke(Hex(0x8A5A12), 2.5f)) { edge.StrokeJoin = SKStrokeJoin.Round; DrawShape(c, crown, edge); }
        using var pearl = Fill(Hex(0xFFF8E8));
        // Comparing floats with == works because the middle entry is the constant C itself; that
        // pearl goes on the tall point and the other two on the side points, 12 lower.
        foreach (var x in new[] { C - 40, C, C + 40 }) c.DrawCircle(x, x == C ? top : top + 12, 5, pearl);
        Gem(c, new SKPoint(C, bottom - 12), 8, _red);
    }
}
