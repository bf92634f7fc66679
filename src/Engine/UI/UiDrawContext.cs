using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Per-frame drawing state shared by the graphics of a frame: back end, space, clip, material and reused buffers.</summary>
internal sealed class UiDrawContext
{
    private static readonly Color _fallbackGray = new(0.55f, 0.55f, 0.55f, 1f);
    private Vertex[] _vertices = new Vertex[64];
    private int[] _indices = new int[96];
    private readonly RectF[] _clips = new RectF[32];
    private int _clipDepth;
    private Material? _material;

    public IRenderBackend Backend { get; private set; } = null!;
    public UiSpace Space { get; private set; }
    public UiMesh Mesh { get; } = new();
    public int DrawCalls { get; internal set; }

    public void BeginCanvas(IRenderBackend backend, UiSpace space)
    {
        Backend = backend;
        Space = space;
        _clipDepth = 0;
    }

    public void EndCanvas()
    {
        while (_clipDepth > 0) PopClip();
        ClearMaterial();
    }

    public void ResetCounters() => DrawCalls = 0;

    /// <summary>Masks nest; past the kept depth the innermost kept clip is what culling uses (the back end still clips exactly).</summary>
    public void PushClip(RectF rect)
    {
        var clip = _clipDepth > 0 ? _clips[Math.Min(_clipDepth, _clips.Length) - 1].Intersect(rect) : rect;
        if (_clipDepth < _clips.Length) _clips[_clipDepth] = clip;
        _clipDepth++;
        Backend.PushClip(rect);
    }

    public void PopClip()
    {
        if (_clipDepth == 0) return;
        _clipDepth--;
        Backend.PopClip();
    }

    /// <summary>True when <paramref name="bounds"/> is entirely outside the current clip (not worth drawing).</summary>
    public bool IsClippedAway(RectF bounds)
    {
        if (_clipDepth == 0) return false;
        var c = _clips[Math.Min(_clipDepth, _clips.Length) - 1];
        return bounds.Right <= c.X || bounds.X >= c.Right || bounds.Bottom <= c.Y || bounds.Y >= c.Bottom;
    }

    public GrayTextures Grays { get; } = new();

    /// <summary>
    /// Applies <paramref name="material"/> to the next draws: a back end that shades gets it as is; otherwise the grey
    /// material swaps in a desaturated copy of the texture and a grey tint of the colour.
    /// </summary>
    public void Shade(Material? material, ref Texture? texture, ref Color color)
    {
        if (material != null && material.Color != Color.White) color *= material.Color;
        if (Backend is IMaterialRenderBackend mb)
        {
            if (!ReferenceEquals(material, _material))
            {
                mb.SetMaterial(material);
                _material = material;
            }
            if (mb.ShadesGray) return;
        }
        if (material is not { Desaturate: true }) return;
        var tint = color;
        var l = 0.299f * tint.R + 0.587f * tint.G + 0.114f * tint.B;
        color = new Color(l, l, l, tint.A);
        if (texture == null) return;
        var gray = Grays.Get(texture, Backend);
        if (gray != null) texture = gray;
        else color = tint * _fallbackGray;
    }

    private void ClearMaterial()
    {
        if (_material == null || Backend is not IMaterialRenderBackend mb) return;
        mb.SetMaterial(null);
        _material = null;
    }

    /// <summary>Draws <see cref="Mesh"/> through <paramref name="map"/>: quads first, then the triangles.</summary>
    public void Emit(Texture? texture, string? name, Color color, in UiAffine map)
    {
        var quads = Mesh.Quads;
        for (var i = 0; i < quads.Count; i++)
        {
            var q = quads[i];
            var corners = map.MapRect(q.Local);
            if (IsClippedAway(corners.Bounds)) continue;
            Backend.DrawQuad(texture, q.Source, corners, color, name);
            DrawCalls++;
        }
        var verts = Mesh.Vertices;
        var idx = Mesh.Indices;
        if (idx.Count == 0) return;
        if (_vertices.Length < verts.Count) _vertices = new Vertex[verts.Count * 2];
        if (_indices.Length < idx.Count) _indices = new int[idx.Count * 2];
        for (var i = 0; i < verts.Count; i++)
        {
            var v = verts[i];
            _vertices[i] = new Vertex(map.Map(v.Position), v.UV, color);
        }
        for (var i = 0; i < idx.Count; i++) _indices[i] = idx[i];
        Backend.DrawMesh(texture, _vertices.AsSpan(0, verts.Count), _indices.AsSpan(0, idx.Count), name);
        DrawCalls++;
    }

    /// <summary>Screen-aligned bounds of a local rect in reference pixels.</summary>
    public static RectF Bounds(in UiAffine map, Rect local) => map.MapRect(local).Bounds;

    public static Vector2 TopLeft(in UiAffine map, Rect local) => map.Map(new Vector2(local.XMin, local.YMax));
}
