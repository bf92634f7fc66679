using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// What draws a frame: the Raylib window or the recording back end of tests. Coordinates are reference pixels
/// (720 x 1280 for the game), origin top-left, y down; the window scales them to its size.
/// Calls between <see cref="BeginFrame"/> and <see cref="EndFrame"/> draw in call order.
/// </summary>
public interface IRenderBackend : ITextureDevice
{
    Vector2 ReferenceSize { get; }

    /// <summary>The font chain texts are laid out and drawn with.</summary>
    FontChain Fonts { get; }

    void BeginFrame(Vector2 referenceSize, Color clearColor);

    /// <summary>
    /// A textured quad: <paramref name="source"/> in texels (top-left origin) of <paramref name="texture"/>, or a
    /// plain quad of <paramref name="tint"/> when the texture is null. <paramref name="name"/> is the sprite's name,
    /// kept by the recording back end.
    /// </summary>
    void DrawQuad(Texture? texture, RectF source, in Quad corners, Color tint, string? name = null);

    /// <summary>Triangles (three indices each) over <paramref name="vertices"/>; uv is normalised.</summary>
    void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, string? name = null);

    /// <summary>
    /// The glyphs of a laid-out text, placed at <paramref name="origin"/> (top-left of the layout box) and scaled by
    /// <paramref name="scale"/>. Inline sprites of the layout are drawn by <see cref="TextDrawing"/> as quads.
    /// </summary>
    void DrawText(TextLayout layout, Vector2 origin, float scale = 1f);

    /// <summary>Clips later draws to <paramref name="rect"/> intersected with the current clip, until the matching pop.</summary>
    void PushClip(RectF rect);

    void PopClip();

    void EndFrame();
}
