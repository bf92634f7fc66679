using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>Draws a layout: its glyphs through the back end, then its inline sprites as quads.</summary>
public static class TextDrawing
{
    public static void Draw(IRenderBackend backend, TextLayout layout, Vector2 origin, float scale = 1f)
    {
        if (layout.Glyphs.Count > 0) backend.DrawText(layout, origin, scale);
        var sprites = layout.Sprites;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var b = s.Box;
            var r = new RectF(origin.X + b.X * scale, origin.Y + b.Y * scale, b.Width * scale, b.Height * scale);
            backend.DrawQuad(s.Sprite.Texture, s.Sprite.Rect, Quad.FromRect(r), s.Color, s.Sprite.Name);
        }
    }
}
