/*
 * Carries a tile and whether it is being dragged; Get sets both on a pooled or new record, and
 * Reset drops the tile reference.
 */
using Game.Board.Model;

namespace Game.Board.Control;

public class OnDragParams : CmdArgs
{
    public bool IsDrag;
    public BlockData? BlockData;

    public static OnDragParams Get(bool isDrag, BlockData? cellData)
    {
        var p = ArgsPool.Pop<OnDragParams>() ?? new OnDragParams();
        p.IsDrag = isDrag;
        p.BlockData = cellData;
        return p;
    }

    // IsDrag keeps its value.
    public override void Reset()
    {
        base.Reset();
        BlockData = null;
    }
}
