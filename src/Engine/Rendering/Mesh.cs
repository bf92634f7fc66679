using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Vertices (world-local units, y up), uvs (0..1, v up: rows counted from the texture's bottom), RGBA8 colours and
/// submeshes of triangle indices. Vertex, uv and colour arrays are kept as handed over (not copied), so a caller that
/// reuses growing buffers updates a mesh without allocating; triangles are copied into arrays the mesh owns and reuses.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Color32[] _colors = [];
    private int[][] _triangles = [];
    private int[] _triangleCounts = [];
    private int _subMeshCount = 1;

    public Mesh() => EnsureSubMeshes(1);

    public string Name { get; set; } = string.Empty;

    public int VertexCount => _vertices.Length;

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<Vector2> UV => _uv;

    /// <summary>Entries missing here (a shorter array) draw white.</summary>
    public ReadOnlySpan<Color32> Colors => _colors;

    /// <summary>Bumped on every change.</summary>
    public int Version { get; private set; }

    public int SubMeshCount
    {
        get => _subMeshCount;
        set
        {
            var count = Math.Max(0, value);
            EnsureSubMeshes(count);
            for (var i = count; i < _subMeshCount; i++) _triangleCounts[i] = 0;
            _subMeshCount = count;
            Version++;
        }
    }

    public void SetVertices(Vector3[] vertices)
    {
        _vertices = vertices ?? [];
        Version++;
    }

    public void SetUVs(Vector2[] uv)
    {
        _uv = uv ?? [];
        Version++;
    }

    public void SetColors(Color32[] colors)
    {
        _colors = colors ?? [];
        Version++;
    }

    /// <summary>Copies <paramref name="triangles"/> (three indices each) into submesh <paramref name="subMesh"/>.</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles, int subMesh)
    {
        if ((uint)subMesh >= (uint)_subMeshCount) throw new ArgumentOutOfRangeException(nameof(subMesh));
        ref var store = ref _triangles[subMesh];
        if (store.Length < triangles.Length) store = new int[Math.Max(triangles.Length, store.Length * 2)];
        triangles.CopyTo(store);
        _triangleCounts[subMesh] = triangles.Length;
        Version++;
    }

    public void SetTriangles(List<int> triangles, int subMesh) =>
        SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles), subMesh);

    public ReadOnlySpan<int> GetTriangles(int subMesh) =>
        (uint)subMesh < (uint)_subMeshCount ? _triangles[subMesh].AsSpan(0, _triangleCounts[subMesh]) : [];

    /// <summary>No vertices, one empty submesh.</summary>
    public void Clear()
    {
        _vertices = [];
        _uv = [];
        _colors = [];
        SubMeshCount = 1;
        _triangleCounts[0] = 0;
    }

    private void EnsureSubMeshes(int count)
    {
        if (_triangles.Length >= count) return;
        var size = Math.Max(count, _triangles.Length * 2);
        var tris = new int[size][];
        var counts = new int[size];
        Array.Copy(_triangles, tris, _triangles.Length);
        Array.Copy(_triangleCounts, counts, _triangleCounts.Length);
        for (var i = _triangles.Length; i < size; i++) tris[i] = [];
        _triangles = tris;
        _triangleCounts = counts;
    }
}
