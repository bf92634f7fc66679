/*
 * Carries the clicked tile; Get reuses a pooled record or creates one, and Recycle clears the tile
 * before returning it.
 */
using Game.Board.Model;

namespace Game.Board.Control;

public class OnCardClickParams : CmdArgs
{
    public BlockData? CellData;

    public static OnCardClickParams Get(BlockData? cellData)
    {
        var p = ArgsPool.Pop<OnCardClickParams>() ?? new OnCardClickParams();
        p.CellData = cellData;
        return p;
    }

    public override void Reset()
    {
        base.Reset();
        CellData = null;
    }
}
