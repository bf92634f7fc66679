/*
 * Carries a tile operation with its validity, lock state and match flag. Get overwrites these four
 * fields on a pooled or new record.
 */
using Game.Board.Model;

namespace Game.Board.Control;

public class OnOperateParams : CmdArgs
{
    public BlockData? BlockData;
    public bool IsInvalid;
    public LockState LockState;
    public bool IsMatch;

    public static OnOperateParams Get(BlockData? cellData, bool isInvalid, LockState lockState, bool isMatch)
    {
        var p = ArgsPool.Pop<OnOperateParams>() ?? new OnOperateParams();
        p.BlockData = cellData;
        p.IsInvalid = isInvalid;
        p.LockState = lockState;
        p.IsMatch = isMatch;
        return p;
    }

    /// <summary>
    /// Returns the flags to false and the lock to NotLock, so a pooled record holds no earlier
    /// outcome.
    /// </summary>
    public override void Reset()
    {
        base.Reset();
        BlockData = null;
        IsInvalid = false;
        LockState = LockState.NotLock;
        IsMatch = false;
    }
}
