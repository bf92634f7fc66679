/*
 * Carries the two tiles of a match with its drag flag, type and delay. Get writes all five fields,
 * so values left in a pooled record do not reach the next command.
 */
using Game.Board.Model;

namespace Game.Board.Control;

public class OnCardMatchParams : CmdArgs
{
    public BlockData? CellData1;
    public BlockData? CellData2;
    public bool IsDrag;
    public MatchType MatchType;
    public float Delay;

    public static OnCardMatchParams Get(BlockData? cellData1, BlockData? cellData2, bool isDrag, MatchType matchType, float delay)
    {
        var p = ArgsPool.Pop<OnCardMatchParams>() ?? new OnCardMatchParams();
        p.CellData1 = cellData1;
        p.CellData2 = cellData2;
        p.IsDrag = isDrag;
        p.MatchType = matchType;
        p.Delay = delay;
        return p;
    }

    // IsDrag, MatchType and Delay keep their values until the next Get overwrites them.
    public override void Reset()
    {
        // The base call clears Caller; dropping the tiles keeps a pooled record from holding on to
        // them.
        base.Reset();
        CellData1 = null;
        CellData2 = null;
    }
}
