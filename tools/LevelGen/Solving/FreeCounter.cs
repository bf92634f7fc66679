/*
 * Each tile's covers and left and right neighbours are counted once from the geometry; Remove and
 * Restore then adjust just the tiles that the changed one touches, so IsFree reads counts instead
 * of scanning neighbours. Callers must remove present tiles and restore removed ones, or the
 * counts drift.
 */
namespace LevelGen.Solving;

/// <summary>Counts of remaining covers and side neighbours per tile, kept up to date as tiles come off and go back.</summary>
public sealed class FreeCounter
{
    private readonly BoardGeometry _geometry;
    private readonly int[] _cover;
    private readonly int[] _left;
    private readonly int[] _right;
    private readonly bool[] _present;

    public FreeCounter(BoardGeometry geometry)
    {
        _geometry = geometry;
        _cover = geometry.CoveredBy.Select(a => a.Length).ToArray();
        _left = geometry.LeftOf.Select(a => a.Length).ToArray();
        _right = geometry.RightOf.Select(a => a.Length).ToArray();
        _present = Enumerable.Repeat(true, geometry.Count).ToArray();
        Remaining = geometry.Count;
    }

    public int Remaining { get; private set; }

    public bool IsPresent(int i) => _present[i];

    public bool IsFree(int i) => _present[i] && _cover[i] == 0 && (_left[i] == 0 || _right[i] == 0);

    public void Remove(int i) => Change(i, -1);

    public void Restore(int i) => Change(i, +1);

    private void Change(int i, int delta)
    {
        _present[i] = delta > 0;
        Remaining += delta;
        foreach (var j in _geometry.Covers[i]) _cover[j] += delta;
        foreach (var j in _geometry.Hems[i])
        {
            // Hems holds the tiles that i stands beside, two columns off: with i at X 4 and j at X
            // 6, i counts among j's left neighbours.
            if (_geometry.X[i] < _geometry.X[j]) _left[j] += delta;
            else _right[j] += delta;
        }
    }
}
