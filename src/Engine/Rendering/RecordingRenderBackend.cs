using System.Numerics;
using Engine.Diagnostics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// A back end with no window: it keeps what a frame would draw, in order, so tests can assert on the screen.
/// <see cref="Records"/> holds the frame being drawn until the next <see cref="BeginFrame"/>. Textures are sized
/// from their PNG headers. Texts are laid out with <see cref="Fonts"/> (fixed-advance metrics by default, so
/// measurements do not depend on the machine's fonts).
/// </summary>
public sealed class RecordingRenderBackend : IRenderBackend, IBlendRenderBackend, UI.IMaterialRenderBackend
{
    private readonly List<DrawRecord> _records = [];
    private readonly Stack<RectF> _clips = new();
    private uint _nextId = 1;

    public RecordingRenderBackend(FontChain? fonts = null) => Fonts = fonts ?? FontChain.Fixed();

    public Vector2 ReferenceSize { get; private set; } = RenderPipeline.DefaultReferenceSize;
    public FontChain Fonts { get; }
    public Color ClearColor { get; private set; }
    public int FramesEnded { get; private set; }
    public bool InFrame { get; private set; }
    public int LoadedTextureCount { get; private set; }

    public IReadOnlyList<DrawRecord> Records => _records;
    public IEnumerable<DrawRecord> Quads => _records.Where(r => r.Kind == DrawKind.Quad);
    public IEnumerable<DrawRecord> Texts => _records.Where(r => r.Kind == DrawKind.Text);

    /// <summary>The first text drawn with exactly this visible string, or null.</summary>
    public DrawRecord? FindText(string text) => _records.FirstOrDefault(r => r.Kind == DrawKind.Text && r.Text == text);

    /// <summary>Names of the sprites drawn this frame, in draw order (plain quads left out).</summary>
    public IEnumerable<string> SpriteNames =>
        _records.Where(r => r.Kind is DrawKind.Quad or DrawKind.Mesh && r.Name != null).Select(r => r.Name!);

    public void BeginFrame(Vector2 referenceSize, Color clearColor)
    {
        if (InFrame) EngineLog.Warning("RecordingRenderBackend: BeginFrame while a frame is open.");
        _records.Clear();
        _clips.Clear();
        ReferenceSize = referenceSize;
        ClearColor = clearColor;
        InFrame = true;
    }

    public void DrawQuad(Texture? texture, RectF source, in Quad corners, Color tint, string? name = null) =>
        _records.Add(new DrawRecord(DrawKind.Quad)
        {
            Name = name, TextureName = texture?.Name, Source = source, Corners = corners, Color = tint, Blend = _blend, Material = _material,
        });

    private BlendMode _blend;
    private UI.Material? _material;

    /// <summary>Kept on the records drawn until the next change; the grey material still takes the UI's grey fallback.</summary>
    public void SetMaterial(UI.Material? material) => _material = material;

    public bool ShadesGray => false;

    /// <summary>Kept on the records drawn until the next change.</summary>
    public void SetBlendMode(BlendMode mode) => _blend = mode;

    public void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, string? name = null)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        var bounds = vertices.Length == 0 ? default : RectF.FromMinMax(min.X, min.Y, max.X, max.Y);
        _records.Add(new DrawRecord(DrawKind.Mesh)
        {
            Name = name, TextureName = texture?.Name, Corners = Quad.FromRect(bounds), VertexCount = vertices.Length,
            Color = vertices.Length > 0 ? vertices[0].Color : Color.White, Blend = _blend, IndexCount = indices.Length, Material = _material,
            Vertices = vertices.ToArray(),
        });
    }

    public void DrawText(TextLayout layout, Vector2 origin, float scale = 1f) =>
        _records.Add(new DrawRecord(DrawKind.Text)
        {
            Text = layout.Text, Position = origin, FontSize = layout.FontSize * scale, Color = layout.Color, Material = _material,
        });

    public void PushClip(RectF rect)
    {
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        _records.Add(new DrawRecord(DrawKind.PushClip) { Clip = clip });
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            EngineLog.Warning("RecordingRenderBackend: PopClip without a PushClip.");
            return;
        }
        _clips.Pop();
        _records.Add(new DrawRecord(DrawKind.PopClip));
    }

    public void EndFrame()
    {
        if (_clips.Count > 0) EngineLog.Warning($"RecordingRenderBackend: {_clips.Count} clip(s) left open at EndFrame.");
        _clips.Clear();
        InFrame = false;
        FramesEnded++;
    }

    public Texture? LoadTexture(string path)
    {
        if (!PngInfo.TryReadSize(path, out var w, out var h))
        {
            EngineLog.Error($"Texture '{path}' is missing or not a PNG.");
            return null;
        }
        LoadedTextureCount++;
        return new Texture(_nextId++, w, h, path);
    }

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        LoadedTextureCount++;
        return new Texture(_nextId++, width, height, name);
    }

    public void UnloadTexture(Texture texture) => LoadedTextureCount--;
}
