namespace Engine.UI;

/// <summary>
/// Geometry of one graphic in local space: textured rectangles (simple, sliced and linear fills, drawn as quads)
/// and triangles (radial fills). Reused between graphics and frames; cleared, never shrunk.
/// </summary>
public sealed class UiMesh
{
    private readonly List<UiQuad> _quads = new(9);
    private readonly List<UiVertex> _vertices = new(16);
    private readonly List<int> _indices = new(24);

    public IReadOnlyList<UiQuad> Quads => _quads;
    public IReadOnlyList<UiVertex> Vertices => _vertices;
    public IReadOnlyList<int> Indices => _indices;
    public bool IsEmpty => _quads.Count == 0 && _indices.Count == 0;

    public void Clear()
    {
        _quads.Clear();
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddQuad(in UiQuad quad) => _quads.Add(quad);

    public int AddVertex(in UiVertex v)
    {
        _vertices.Add(v);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Total area of quads and triangles (tests and fill checks).</summary>
    public float Area
    {
        get
        {
            var sum = 0f;
            foreach (var q in _quads) sum += q.Local.Width * q.Local.Height;
            for (var i = 0; i + 2 < _indices.Count; i += 3)
            {
                var a = _vertices[_indices[i]].Position;
                var b = _vertices[_indices[i + 1]].Position;
                var c = _vertices[_indices[i + 2]].Position;
                sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
            }
            return sum;
        }
    }
}
