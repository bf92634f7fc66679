using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One call the recording back end saw. Quads and meshes carry the sprite name and texture; texts carry the visible
/// string (tags removed), the top-left of the layout box, the font size and the base colour.
/// </summary>
public sealed record DrawRecord(DrawKind Kind)
{
    public string? Name { get; init; }
    public string? TextureName { get; init; }
    public RectF Source { get; init; }
    public Quad Corners { get; init; }
    public Color Color { get; init; } = Color.White;
    public string? Text { get; init; }
    public Vector2 Position { get; init; }
    public float FontSize { get; init; }
    public RectF Clip { get; init; }
    public int VertexCount { get; init; }
    /// <summary>The material the draw was made with (null: plain).</summary>
    public UI.Material? Material { get; init; }
    public int IndexCount { get; init; }

    /// <summary>A mesh's vertices as drawn.</summary>
    public Vertex[] Vertices { get; init; } = [];
    public BlendMode Blend { get; init; }

    public override string ToString() => Kind switch
    {
        DrawKind.Text => $"Text \"{Text}\" at {Position} size {FontSize} {Color.ToHtml()}",
        DrawKind.Quad => $"Quad {Name ?? "(plain)"} {Corners.Bounds} {Color.ToHtml()}",
        DrawKind.Mesh => $"Mesh {Name ?? "(plain)"} {VertexCount} vertices",
        _ => $"{Kind} {Clip}",
    };
}
