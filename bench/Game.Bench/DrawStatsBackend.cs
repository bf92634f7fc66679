/*
 * Takes the place of a drawing back end and keeps tallies instead of pixels. BeginFrame zeroes the
 * counters, each draw call adds to them and passes its texture id through Use, and ByName gathers
 * count and area by texture and sprite name. The results of a frame therefore have to be read
 * after it is drawn and before the next one begins. Texture loading goes to a recording back end,
 * which supplies the ids and names used here.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;

namespace Game.Bench;

/// <summary>
/// A back end that counts what a frame would cost a batching GPU back end: draws, texture changes (each one a batch
/// flush), blend and material changes, and the area filled (reference pixels), with the share of fully transparent
/// and off-screen quads.
/// </summary>
public sealed class DrawStatsBackend : IRenderBackend, IBlendRenderBackend, Engine.UI.IMaterialRenderBackend
{
    private readonly RecordingRenderBackend _textures = new();
    /// <summary>
    /// The maximum stands for no texture yet, so the first draw of a frame counts as a change.
    /// </summary>
    private uint _lastTexture = uint.MaxValue;

    public Vector2 ReferenceSize => RenderPipeline.DefaultReferenceSize;
    public FontChain Fonts { get; } = FontChain.Fixed();
    public int Quads { get; private set; }
    public int Meshes { get; private set; }
    public int Texts { get; private set; }
    public int TextureChanges { get; private set; }
    public int StateChanges { get; private set; }
    public int Transparent { get; private set; }
    public int OffScreen { get; private set; }
    public double Area { get; private set; }
    public double TransparentArea { get; private set; }
    public readonly Dictionary<string, (int Count, double Area)> ByName = [];

    public void BeginFrame(Vector2 referenceSize, Color clearColor)
    {
        Quads = Meshes = Texts = TextureChanges = StateChanges = Transparent = OffScreen = 0;
        Area = TransparentArea = 0;
        _lastTexture = uint.MaxValue;
        ByName.Clear();
    }

    /// <summary>
    /// Compares only with the draw just before: textures a, a, b, a give three changes.
    /// </summary>
    private void Use(uint texture)
    {
        if (texture != _lastTexture) TextureChanges++;
        _lastTexture = texture;
    }

    public void DrawQuad(Texture? texture, RectF source, in Quad q, Color tint, string? name = null)
    {
        Quads++;
        var b = q.Bounds;
        // The area of the whole bounds, not clipped to the screen, so off-screen and transparent
        // quads still add to Area.
        var area = b.Width * b.Height;
        if (b.Right < 0 || b.Bottom < 0 || b.X > ReferenceSize.X || b.Y > ReferenceSize.Y) OffScreen++;
        if (tint.A <= 0f)
        {
            Transparent++;
            TransparentArea += area;
        }
        Area += area;
        Use(texture?.Id ?? 0);
        var key = (texture?.Name ?? "(plain)") + ":" + (name ?? "?");
        // A new key leaves v at (0, 0), so the first draw stores a count of 1.
        ByName.TryGetValue(key, out var v);
        ByName[key] = (v.Count + 1, v.Area + area);
    }

    public void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, string? name = null)
    {
        Meshes++;
        Use(texture?.Id ?? 0);
        // A mesh fills the sum of its triangles (skeletons and particles overlap themselves).
        double area = 0;
        // The bound drops an incomplete triangle at the end of the indices.
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            // As uint a negative index becomes huge, so one comparison covers both ends; a
            // triangle with a bad index adds no area.
            if ((uint)indices[i] >= (uint)vertices.Length || (uint)indices[i + 1] >= (uint)vertices.Length || (uint)indices[i + 2] >= (uint)vertices.Length) continue;
            var a = vertices[indices[i]].Position;
            var e1 = vertices[indices[i + 1]].Position - a;
            var e2 = vertices[indices[i + 2]].Position - a;
            // Half the cross product of two edges, made positive for either winding: edges (4, 0)
            // and (0, 3) give 6.
            area += Math.Abs(e1.X * e2.Y - e1.Y * e2.X) * 0.5;
        }
        Area += area;
        var key = (texture?.Name ?? "(plain)") + ":mesh " + (name ?? "?");
        ByName.TryGetValue(key, out var v);
        ByName[key] = (v.Count + 1, v.Area + area);
    }

    public void DrawText(TextLayout layout, Vector2 origin, float scale = 1f)
    {
        Texts++;
        // Text has an id of its own, apart from 0 for plain draws, so texts in a row count one
        // change and the next textured draw another. Text adds nothing to Area or ByName.
        Use(uint.MaxValue - 1);
    }

    /// <summary>
    /// Blend mode and material carry over from frame to frame, so setting the value the last frame
    /// ended with counts no change.
    /// </summary>
    private BlendMode _blend;
    private Engine.UI.Material? _material;

    public void SetBlendMode(BlendMode mode)
    {
        if (mode != _blend) StateChanges++;
        _blend = mode;
    }

    public void SetMaterial(Engine.UI.Material? material)
    {
        if (!ReferenceEquals(material, _material)) StateChanges++;
        _material = material;
    }
    public bool ShadesGray => false;
    public void PushClip(RectF rect) => StateChanges++;
    public void PopClip() => StateChanges++;
    public void EndFrame() { }

    public Texture? LoadTexture(string path) => _textures.LoadTexture(path);
    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => _textures.CreateTexture(name, width, height, rgba);
    public void UnloadTexture(Texture texture) => _textures.UnloadTexture(texture);
}
