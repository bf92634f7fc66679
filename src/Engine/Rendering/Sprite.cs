using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A named rectangle of a texture. <see cref="Rect"/> is in texels (top-left origin); <see cref="Pivot"/> is a
/// fraction of the rectangle with (0, 0) at its bottom-left; <see cref="Border"/> is the 9-slice border in texels
/// (left, bottom, right, top).
/// </summary>
public sealed class Sprite : IDisposable
{
    public Sprite(Texture texture, RectF rect, string name, Vector2? pivot = null, Vector4 border = default,
        float pixelsPerUnit = 100f)
    {
        Texture = texture;
        Rect = rect;
        Name = name;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
    }

    public Texture Texture { get; }
    public RectF Rect { get; }
    public string Name { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }
    public float PixelsPerUnit { get; }

    public float Width => Rect.Width;
    public float Height => Rect.Height;
    public Vector2 Size => Rect.Size;
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Uv of the rectangle's corners, normalised and v down: (u0, v0) top-left, (u1, v1) bottom-right.</summary>
    public Vector4 UV => new(Rect.X / Texture.Width, Rect.Y / Texture.Height,
        Rect.Right / Texture.Width, Rect.Bottom / Texture.Height);

    /// <summary>Set for a sprite that holds its own texture (loaded from a single PNG), not an atlas's.</summary>
    internal bool OwnsTexture { get; init; }

    public void Dispose()
    {
        if (OwnsTexture && Texture.IsLoaded) Texture.Dispose();
    }

    public override string ToString() => Name;
}
