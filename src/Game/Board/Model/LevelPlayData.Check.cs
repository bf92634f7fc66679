namespace Game.Board.Model;

public sealed partial class LevelPlayData
{
    /// <summary>Largest layer a position id may name; layout strings give 0-61.</summary>
    public const int MaxLayer = 99;

    /// <summary>
    /// Whether a record read back from the save can be played: tiles present, every tile 2 x 2, positions on the
    /// grid and distinct, card ids base-62 digits (or -1).
    /// </summary>
    public bool IsSavedBoardSound(out string reason)
    {
        reason = string.Empty;
        if (BlockDataList == null || BlockDataList.Count == 0)
        {
            reason = "no tiles";
            return false;
        }
        var seen = new HashSet<int>();
        foreach (var t in BlockDataList)
        {
            if (t == null)
            {
                reason = "an empty tile entry";
                return false;
            }
            if (t.XLength != 2 || t.YLength != 2)
            {
                reason = string.Format("tile {0} is {1} x {2}, not 2 x 2", t.PositionId, t.XLength, t.YLength);
                return false;
            }
            if (!IsOnGrid(t.PositionId) || !IsOnGrid(t.OriginPosition))
            {
                reason = string.Format("tile position {0} (origin {1}) is off the grid", t.PositionId, t.OriginPosition);
                return false;
            }
            if (t.CardId < -1 || t.CardId > 61)
            {
                reason = string.Format("tile {0} has card id {1}", t.PositionId, t.CardId);
                return false;
            }
            if (!seen.Add(t.PositionId))
            {
                reason = string.Format("two tiles share position {0}", t.PositionId);
                return false;
            }
        }
        return true;
    }

    private static bool IsOnGrid(int positionId) => positionId >= 0 && positionId / 10000 <= MaxLayer;
}
