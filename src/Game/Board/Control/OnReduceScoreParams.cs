/*
 * Carries a tile and the score amount of a reduce-score command; Get fills both, and Reset clears
 * both before the record is pooled again.
 */
using Game.Board.Model;

namespace Game.Board.Control;

public class OnReduceScoreParams : CmdArgs
{
    public BlockData? BlockData;
    public int Score;

    public static OnReduceScoreParams Get(BlockData? cellData, int score)
    {
        var p = ArgsPool.Pop<OnReduceScoreParams>() ?? new OnReduceScoreParams();
        p.BlockData = cellData;
        p.Score = score;
        return p;
    }

    public override void Reset()
    {
        base.Reset();
        BlockData = null;
        Score = 0;
    }
}
