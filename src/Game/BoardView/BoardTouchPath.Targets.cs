/*
 * Answers position questions for the press and drag code from the current views and the grid. The
 * drop search ranks free matching tiles by how far their touch areas overlap the dragged one, and
 * runs the full-cover test on locked candidates. The index offset counts unmatched tiles in motion
 * that have a lower index.
 */
using Engine;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>The touch path's look-ups over the board: the drop target of a drag, the drawing-order offset, full cover.</summary>
public sealed partial class BoardTouchPath
{
    /// <summary>The free match overlapping the dragged view most; else a locked one not fully covered from above.</summary>
    public IBoardTileView? FindClearCardView(IBoardTileView dragged)
    {
        var rect = dragged.GetTouchRect();
        var data = dragged.GetData();
        IBoardTileView? best = null;
        IBoardTileView? locked = null;
        var bestScore = 0f;
        for (var i = CellViews.Count - 1; i >= 0; i--)
        {
            var view = CellViews[i];
            var other = view.GetData();
            if (view == dragged || other.IsMatch || !view.CanOperate()) continue;
            var area = Overlap(rect, view.GetTouchRect());
            if (area <= 0f || !CardMatchRule.Match(other, data)) continue;
            if (other.CanMove)
            {
                // An equal area does not replace the earlier find, so on a tie the tile nearer the
                // top wins.
                if (best is null || area > bestScore)
                {
                    best = view;
                    bestScore = area;
                }
            }
            else if (!IsTopFullCover(view)) locked = view;
        }

        return best ?? locked;
    }

    private static float Overlap(Rect a, Rect b)
    {
        var w = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
        var h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
        // Both sides must be positive: an overlap 4 wide and 2 high gives 8, while rects that only
        // touch give 0.
        return w > 0f && h > 0f ? w * h : 0f;
    }

    public int GetViewIndexOffset(IBoardTileView view)
    {
        var count = 0;
        var index = view.GetIndex();
        foreach (var other in CellViews)
            if (!other.GetData().IsMatch && other.IsInMove() && other.GetIndex() < index) count++;
        return count;
    }

    public bool IsTopFullCover(IBoardTileView view)
    {
        var data = view.GetData();
        _outCoverCache.Clear();
        GridView.OutCover(data.PositionId, _outCoverCache, 1, _isUnmatched);
        if (_outCoverCache.Count == 0) return false;
        int sumX = 0, sumY = 0;
        foreach (var cover in _outCoverCache)
        {
            sumX += cover.GetData().X;
            sumY += cover.GetData().Y;
        }

        // Covers are full when their mean position equals the tile's: covers at X 3 and 5 centre
        // on a tile at X 4, a lone cover at X 5 does not.
        var full = sumX / _outCoverCache.Count == data.X && sumY / _outCoverCache.Count == data.Y;
        _outCoverCache.Clear();
        return full;
    }
}
