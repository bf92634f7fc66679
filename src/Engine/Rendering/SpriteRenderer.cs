using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws one sprite in world space through the camera, sorted with the other renderers: the sprite's texels at its
/// pixels per unit, placed by its pivot, moved, turned and scaled by the object's transform, tinted by
/// <see cref="Color"/> and the material's colour. No sprite, nothing drawn.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? _sprite;
    private Color _color = Color.White;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            Application.RequestDraw();
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            Application.RequestDraw();
        }
    }

    /// <summary>Mirror the picture across its pivot, left to right or top to bottom.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The sprite's size in world units before the transform's scale; zero without a sprite.</summary>
    public Vector2 Size => _sprite is { } s ? s.Size / s.PixelsPerUnit : Vector2.Zero;

    protected internal override void Render(RendererDrawContext context)
    {
        var sprite = _sprite;
        if (sprite is null || _color.A <= 0f) return;
        var size = sprite.Size / sprite.PixelsPerUnit;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var (right, top) = (left + size.X, bottom + size.Y);
        var uv = sprite.UV;
        var (u0, u1) = FlipX ? (uv.Z, uv.X) : (uv.X, uv.Z);
        var (v0, v1) = FlipY ? (uv.W, uv.Y) : (uv.Y, uv.W);
        var material = SharedMaterial;
        var tint = _color * (material?.Color ?? Color.White);
        var m = Transform.LocalToWorldMatrix;
        var vertices = context.Vertices(4);
        vertices[0] = new Vertex(context.WorldToReference(Vector3.Transform(new Vector3(left, top, 0f), m)), new Vector2(u0, v0), tint);
        vertices[1] = new Vertex(context.WorldToReference(Vector3.Transform(new Vector3(right, top, 0f), m)), new Vector2(u1, v0), tint);
        vertices[2] = new Vertex(context.WorldToReference(Vector3.Transform(new Vector3(right, bottom, 0f), m)), new Vector2(u1, v1), tint);
        vertices[3] = new Vertex(context.WorldToReference(Vector3.Transform(new Vector3(left, bottom, 0f), m)), new Vector2(u0, v1), tint);
        var indices = context.Indices(6);
        (indices[0], indices[1], indices[2], indices[3], indices[4], indices[5]) = (0, 1, 2, 0, 2, 3);
        context.SetMaterial(material);
        context.DrawMesh(sprite.Texture, vertices.AsSpan(0, 4), indices.AsSpan(0, 6), sprite.Name);
    }
}
