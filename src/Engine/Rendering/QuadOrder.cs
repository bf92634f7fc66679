namespace Engine.Rendering;

/// <summary>
/// Reorders a run of textured quads so that quads of one texture are drawn together, without changing the picture:
/// two quads whose boxes overlap keep the order they were added in; quads that share no pixel may swap. A back end
/// that flushes its batch on every texture change (and a software GL driver that keeps state per flush) then draws
/// a board of tiles whose parts alternate between two atlases in a few batches instead of one per tile. Bounds are
/// in any one space (a monotonic transform to the window keeps them apart). No allocation once the buffers have
/// grown to the largest run.
/// </summary>
public sealed class QuadOrder
{
    private uint[] _textures = new uint[64];
    private RectF[] _bounds = new RectF[64];
    private int[] _waiting = new int[64];
    private bool[] _done = new bool[64];
    private int[] _order = new int[64];
    // Later overlapping quads of quad i: _edges[_edgeStart[i] .. _edgeStart[i + 1]).
    private int[] _edgeStart = new int[65];
    private int[] _edges = new int[256];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>Adds a quad; returns its index, which <see cref="Order"/> hands back in drawing order.</summary>
    public int Add(uint texture, RectF bounds)
    {
        if (_count == _textures.Length)
        {
            var size = _count * 2;
            Array.Resize(ref _textures, size);
            Array.Resize(ref _bounds, size);
            Array.Resize(ref _waiting, size);
            Array.Resize(ref _done, size);
            Array.Resize(ref _order, size);
            Array.Resize(ref _edgeStart, size + 1);
        }
        _textures[_count] = texture;
        _bounds[_count] = bounds;
        return _count++;
    }

    /// <summary>
    /// The indices of the quads added since <see cref="Clear"/>, in an order that draws the same picture with as few
    /// texture changes as this greedy pass finds: it keeps drawing the current texture while any quad of it is free
    /// (every earlier quad it overlaps drawn), then turns to the texture of the earliest quad not yet drawn.
    /// </summary>
    public ReadOnlySpan<int> Order()
    {
        var n = _count;
        if (n == 0) return [];
        LinkOverlaps(n);
        var emitted = 0;
        var first = 0;
        while (emitted < n)
        {
            while (_done[first]) first++;
            // The earliest quad not drawn has every earlier quad behind it: it is free, and its texture comes next.
            var texture = _textures[first];
            // Freeing quad i frees only later quads, so one forward sweep takes every quad of this texture it can.
            for (var i = first; i < n; i++)
            {
                if (_done[i] || _waiting[i] != 0 || _textures[i] != texture) continue;
                _done[i] = true;
                _order[emitted++] = i;
                for (var e = _edgeStart[i]; e < _edgeStart[i + 1]; e++) _waiting[_edges[e]]--;
            }
        }
        return _order.AsSpan(0, n);
    }

    private void LinkOverlaps(int n)
    {
        var edgeCount = 0;
        Array.Clear(_waiting, 0, n);
        Array.Clear(_done, 0, n);
        for (var i = 0; i < n; i++)
        {
            _edgeStart[i] = edgeCount;
            var a = _bounds[i];
            for (var j = i + 1; j < n; j++)
            {
                var b = _bounds[j];
                // Boxes that only touch share no pixel centre; the rasteriser fills each such pixel from one side.
                if (a.X >= b.Right || b.X >= a.Right || a.Y >= b.Bottom || b.Y >= a.Bottom) continue;
                if (edgeCount == _edges.Length) Array.Resize(ref _edges, edgeCount * 2);
                _edges[edgeCount++] = j;
                _waiting[j]++;
            }
        }
        _edgeStart[n] = edgeCount;
    }
}
