/*
 * Draws animal portraits out of ovals and simple paths, one method per animal. The methods paint
 * straight on the canvas they are given, back to front, so moving a call changes what is hidden:
 * ears go under heads, and eyes and noses over them. Positions are fixed for a 240-wide canvas and
 * written as offsets from C, with side = -1 and 1 mirroring a part. Cat, rabbit and fox share the
 * Face helper, while panda, owl, frog and sparrow draw their own eyes. No method depends on
 * another having run.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Sets.AvatarPictures;

namespace ArtGen.Sets;

/// <summary>The avatars with a face: panda, cat, rabbit, fox, owl, frog and sparrow, on the 240 x 240 avatar canvas.</summary>
public static class AvatarCreatures
{
    public static void Panda(SKCanvas c)
    {
        Oval(c, C - 56, 62, 24, 24, 0x2B2B2B);
        Oval(c, C + 56, 62, 24, 24, 0x2B2B2B);
        Oval(c, C, 128, 78, 68, 0xFFFFFF);
        foreach (var side in new[] { -1, 1 })
        {
            c.Save();
            // The turn is about the patch's own middle, so it tilts without moving; the sign of
            // side mirrors the tilt, and both tops lean outwards.
            c.RotateDegrees(side * 25, C + side * 30, 116);
            Oval(c, C + side * 30, 116, 17, 23, 0x2B2B2B);
            c.Restore();
        }
        foreach (var x in new[] { C - 29, C + 29 })
        {
            Oval(c, x, 114, 8, 8, 0xFFFFFF);
            Oval(c, x, 115, 4.5f, 4.5f, 0x111111);
        }
        Oval(c, C, 142, 10, 7, 0x2B2B2B);
        using var mouth = Stroke(Hex(0x2B2B2B), 3.5f);
        mouth.StrokeCap = SKStrokeCap.Round;
        // Skia measures arcs clockwise from the right. This one starts at 0 and the next one ends
        // at 180, so the two halves of the mouth meet at (C, 148), just under the nose.
        c.DrawArc(SKRect.Create(C - 12, 142, 12, 12), 0, 160, false, mouth);
        c.DrawArc(SKRect.Create(C, 142, 12, 12), 20, 160, false, mouth);
        Cheeks(c, 150, 50);
    }

    public static void Cat(SKCanvas c)
    {
        // The paints are made before the loop because both ears use them, and ear and inner ear
        // are drawn in pairs before the head, which covers their feet.
        using var ear = Fill(Hex(0xF29B45));
        using var inner = Fill(Hex(0xF8C6B8));
        foreach (var side in new[] { -1, 1 })
        {
            using var e = new SKPathBuilder();
            e.MoveTo(C + side * 70, 100);
            e.LineTo(C + side * 62, 34);
            e.LineTo(C + side * 20, 70);
            e.Close();
            DrawShape(c, e, ear);
            using var i = new SKPathBuilder();
            i.MoveTo(C + side * 60, 88);
            i.LineTo(C + side * 58, 50);
            i.LineTo(C + side * 34, 72);
            i.Close();
            DrawShape(c, i, inner);
        }
        Oval(c, C, 132, 80, 66, 0xF29B45);
        Oval(c, C, 156, 44, 30, 0xFFF1E0);
        Face(c, 120, 30, 9, 158);
        // The nose follows Face so that it lies on top of whatever that helper draws.
        Oval(c, C, 146, 7, 5, 0xE8717A);
        using var whisker = Stroke(Hex(0x6B4A30), 2);
        foreach (var side in new[] { -1, 1 })
            for (var k = -1; k <= 1; k++)
                c.DrawLine(C + side * 48, 150 + k * 8, C + side * 86, 146 + k * 14, whisker);
        Cheeks(c, 148, 56);
    }

    public static void Rabbit(SKCanvas c)
    {
        foreach (var side in new[] { -1, 1 })
        {
            c.Save();
            // The pivot at y = 70 is below the ear's middle at 54, so the turn swings the tips
            // apart and leaves the feet nearly in place under the head. Both ovals turn together
            // and stay lined up.
            c.RotateDegrees(side * 12, C + side * 26, 70);
            Oval(c, C + side * 26, 54, 18, 50, 0xFFFFFF);
            Oval(c, C + side * 26, 58, 9, 38, 0xF8BFC8);
            c.Restore();
        }
        Oval(c, C, 140, 74, 64, 0xFFFFFF);
        Face(c, 132, 28, 8.5f, 164);
        Oval(c, C, 152, 7, 5, 0xE8717A);
        Cheeks(c, 158, 50);
    }

    public static void Fox(SKCanvas c)
    {
        using var orange = Fill(Hex(0xE8783A));
        foreach (var side in new[] { -1, 1 })
        {
            using var e = new SKPathBuilder();
            e.MoveTo(C + side * 74, 96);
            e.LineTo(C + side * 70, 30);
            e.LineTo(C + side * 22, 72);
            e.Close();
            DrawShape(c, e, orange);
        }
        using var head = new SKPathBuilder();
        head.MoveTo(C - 84, 96);
        // The curve goes only halfway to its control point: the forehead peaks at y = 73, not at
        // 50.
        head.QuadTo(C, 50, C + 84, 96);
        head.QuadTo(C + 60, 170, C, 190);
        head.QuadTo(C - 60, 170, C - 84, 96);
        head.Close();
        DrawShape(c, head, orange);
        using var white = Fill(Hex(0xFFF6EA));
        using var muzzle = new SKPathBuilder();
        muzzle.MoveTo(C - 62, 128);
        muzzle.QuadTo(C - 20, 126, C, 150);
        muzzle.QuadTo(C + 20, 126, C + 62, 128);
        // The muzzle ends at the same chin point as the head, (C, 190), so the white runs right
        // down to the tip.
        muzzle.QuadTo(C + 40, 176, C, 190);
        muzzle.QuadTo(C - 40, 176, C - 62, 128);
        muzzle.Close();
        DrawShape(c, muzzle, white);
        Face(c, 118, 32, 8.5f, 170);
        Oval(c, C, 160, 8, 6, 0x2B2420);
    }

    public static void Owl(SKCanvas c)
    {
        // Glow and pale disc are the background and come first, so the owl can overlap them.
        SoftGlow(c, 186, 50, 30, Hex(0xFFF3C0, 200));
        Oval(c, 186, 50, 14, 14, 0xFFF3C0);
        using var body = Fill(Hex(0x9A6A44));
        // Both tufts are one shape, joined by a straight edge at y = 70; the body drawn next rises
        // to y = 62 in the middle and hides that edge.
        using var tufts = new SKPathBuilder();
        tufts.MoveTo(C - 70, 80);
        tufts.LineTo(C - 62, 40);
        tufts.LineTo(C - 30, 70);
        tufts.LineTo(C + 30, 70);
        tufts.LineTo(C + 62, 40);
        tufts.LineTo(C + 70, 80);
        tufts.Close();
        DrawShape(c, tufts, body);
        Oval(c, C, 150, 80, 88, 0x9A6A44);
        Oval(c, C, 176, 46, 44, 0xE6CBA4);
        foreach (var x in new[] { C - 32, C + 32 })
        {
            // Each eye is a stack from large to small, so the order matters. The highlight is at x
            // - 4 in both eyes and not mirrored, which makes the light come from one side.
            Oval(c, x, 112, 28, 28, 0xFFF6E0);
            Oval(c, x, 114, 15, 15, 0xF2A928);
            Oval(c, x, 115, 8, 8, 0x1E1A16);
            Oval(c, x - 4, 110, 3.5f, 3.5f, 0xFFFFFF);
        }
        using var beak = new SKPathBuilder();
        beak.MoveTo(C - 8, 134);
        beak.LineTo(C + 8, 134);
        beak.LineTo(C, 150);
        beak.Close();
        using var beakFill = Fill(Hex(0xF2A928));
        DrawShape(c, beak, beakFill);
    }

    public static void Frog(SKCanvas c)
    {
        // The wide oval under the frog reaches y = 244, so the 240-high canvas cuts off its lowest
        // part.
        Oval(c, C, 214, 110, 30, 0x4C9C7E);
        // Eyes are drawn before the head, whose upper edge covers the bottom of the bulges but
        // stays below the pupils.
        foreach (var x in new[] { C - 44, C + 44 })
        {
            Oval(c, x, 84, 30, 28, 0x7CC35A);
            Oval(c, x, 84, 17, 17, 0xFFFFFF);
            Oval(c, x, 86, 9, 9, 0x1E1A16);
            Oval(c, x - 4, 81, 3.5f, 3.5f, 0xFFFFFF);
        }
        Oval(c, C, 146, 88, 56, 0x7CC35A);
        Oval(c, C, 166, 58, 28, 0xC9E8A0);
        using var smile = Stroke(Hex(0x2F5E2A), 4);
        smile.StrokeCap = SKStrokeCap.Round;
        // Running from 25 to 155 degrees, the arc is even about its lowest point at 90, so the
        // smile is level.
        c.DrawArc(SKRect.Create(C - 40, 118, 80, 36), 25, 130, false, smile);
        Cheeks(c, 144, 60);
    }

    /// <summary>
    /// Seen from the side, facing left: one eye, one cheek and one wing, so parts are placed singly
    /// and not mirrored.
    /// </summary>
    public static void Sparrow(SKCanvas c)
    {
        Oval(c, C, 208, 120, 14, 0x9A6A44);
        Oval(c, C + 6, 140, 72, 62, 0xB07A4E);
        Oval(c, C + 10, 160, 52, 40, 0xF6E3C8);
        using var wing = new SKPathBuilder();
        wing.MoveTo(C + 20, 118);
        wing.QuadTo(C + 96, 120, C + 86, 186);
        wing.QuadTo(C + 46, 170, C + 20, 118);
        wing.Close();
        using (var w = Fill(Hex(0x7A4E2C))) DrawShape(c, wing, w);
        // The head comes after body and wing and lies over both; the beak then starts inside the
        // head's left edge, so no gap shows between them.
        Oval(c, C - 18, 102, 46, 42, 0xB07A4E);
        Oval(c, C - 32, 96, 8, 8.5f, 0x1E1A16);
        Oval(c, C - 34, 93, 3, 3, 0xFFFFFF);
        using var beak = new SKPathBuilder();
        beak.MoveTo(C - 60, 100);
        beak.LineTo(C - 80, 108);
        beak.LineTo(C - 58, 114);
        beak.Close();
        using (var b = Fill(Hex(0xF2A928))) DrawShape(c, beak, b);
        Oval(c, C - 30, 118, 9, 6, 0xF59AA0);
    }
}
