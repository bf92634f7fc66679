using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;

namespace Game.Bench;

/// <summary>A back end that only counts draws, with textures sized from their PNG files, so a frame's walk is measured alone.</summary>
public sealed class CountingRenderBackend : IRenderBackend
{
    // Textures only: sized from their PNG files, never drawn.
    private readonly RecordingRenderBackend _textures = new();

    public Vector2 ReferenceSize => RenderPipeline.DefaultReferenceSize;
    public FontChain Fonts { get; } = FontChain.Fixed();
    public int Draws { get; private set; }

    public void BeginFrame(Vector2 referenceSize, Color clearColor) => Draws = 0;
    public void DrawQuad(Texture? texture, RectF source, in Quad corners, Color tint, string? name = null) => Draws++;
    public void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, string? name = null) => Draws++;
    public void DrawText(TextLayout layout, Vector2 origin, float scale = 1f) => Draws++;
    public void PushClip(RectF rect) { }
    public void PopClip() { }
    public void EndFrame() { }

    public Texture? LoadTexture(string path) => _textures.LoadTexture(path);
    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => _textures.CreateTexture(name, width, height, rgba);
    public void UnloadTexture(Texture texture) => _textures.UnloadTexture(texture);
}
