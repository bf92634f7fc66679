/*
 * Marks free unlock targets as matched after a match and remembers them for the animations and for
 * undo. OnCardMatch fills the list, and the other methods read it until the next match clears it.
 */
using Game.Board.Model;

namespace Game.Board.Control;

/// <summary>Collects the unlock targets a match frees; collecting one can free the next.</summary>
public sealed class UnlockEffect : BlockFeature
{
    private readonly List<BlockData> _collected = new();

    public override BlockFeatureType GetCardEffectType() => BlockFeatureType.Unlock;

    public override void OnCardMatch(BlockData cellData1, BlockData cellData2)
    {
        _collected.Clear();
        if (PlayControl == null) return;
        // The scan restarts after each find, because a collected tile can free one earlier in the
        // list. If A blocks B and B is listed first, pass one takes A, pass two takes B and pass
        // three returns. Matched tiles are skipped, so the loop ends.
        while (true)
        {
            BlockData? found = null;
            foreach (var t in PlayControl.CellDataList)
            {
                if (t.IsMatch || t.TaskType != LevelTaskType.UnlockTargetBlock) continue;
                if (!PlayControl.CellDataGrid.IsCanMove(t.PositionId, BlockFilters.Unmatched)) continue;
                found = t;
                break;
            }
            if (found == null) return;
            found.IsMatch = true;
            _collected.Add(found);
        }
    }

    public override void OnUndo()
    {
        // The list stays filled, so GetUndoAnimList still returns these tiles after the undo.
        foreach (var t in _collected) t.IsMatch = false;
    }

    public override bool CanAnim() => _collected.Count > 0;

    public override List<BlockData>? GetAnimList() => _collected;

    public override List<BlockData>? GetUndoAnimList() => _collected;
}
