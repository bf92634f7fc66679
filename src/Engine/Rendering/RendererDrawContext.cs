using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// What a <see cref="Renderer"/> draws with: the back end, the camera it is seen through and reused scratch buffers,
/// so drawing allocates nothing once the buffers have grown.
/// </summary>
public sealed class RendererDrawContext
{
    private Vertex[] _vertices = new Vertex[64];
    private int[] _indices = new int[96];
    private Material? _material;

    internal RendererDrawContext() { }

    public IRenderBackend Backend { get; private set; } = null!;

    /// <summary>The camera the renderer is seen through.</summary>
    public Camera Camera { get; private set; } = null!;

    public UiSpace Space { get; private set; }

    /// <summary>Draw calls made through this context since the frame began.</summary>
    public int DrawCalls { get; internal set; }

    internal void Begin(IRenderBackend backend, Camera camera)
    {
        Backend = backend;
        Camera = camera;
        Space = new UiSpace(camera, backend.ReferenceSize);
    }

    internal void End() => SetMaterial(null);

    /// <summary>A world point in the back end's reference pixels (top-left origin, y down).</summary>
    public Vector2 WorldToReference(Vector3 world) => Space.WorldToReference(world);

    /// <summary>A scratch vertex array of at least <paramref name="count"/> entries, valid until the next call.</summary>
    public Vertex[] Vertices(int count)
    {
        if (_vertices.Length < count) _vertices = new Vertex[Math.Max(count, _vertices.Length * 2)];
        return _vertices;
    }

    /// <summary>A scratch index array of at least <paramref name="count"/> entries, valid until the next call.</summary>
    public int[] Indices(int count)
    {
        if (_indices.Length < count) _indices = new int[Math.Max(count, _indices.Length * 2)];
        return _indices;
    }

    /// <summary>Tells a shading back end the material of the next draws (null: plain).</summary>
    public void SetMaterial(Material? material)
    {
        if (ReferenceEquals(material, _material)) return;
        _material = material;
        if (Backend is IMaterialRenderBackend mb) mb.SetMaterial(material);
    }

    /// <summary>Draws triangles and counts the call.</summary>
    public void DrawMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, string? name = null)
    {
        if (indices.Length == 0) return;
        Backend.DrawMesh(texture, vertices, indices, name);
        DrawCalls++;
    }
}
