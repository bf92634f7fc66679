/*
 * Carries the tile of an open command; records come from the pool through Get and go back through
 * Recycle.
 */
using Game.Board.Model;

namespace Game.Board.Control;

public class OnOpenParams : CmdArgs
{
    public BlockData? BlockData;

    public static OnOpenParams Get(BlockData? cellData)
    {
        var p = ArgsPool.Pop<OnOpenParams>() ?? new OnOpenParams();
        p.BlockData = cellData;
        return p;
    }

    public override void Reset()
    {
        base.Reset();
        BlockData = null;
    }
}
