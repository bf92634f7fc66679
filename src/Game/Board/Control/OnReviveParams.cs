using Game.Board.Model;

namespace Game.Board.Control;

/// <summary>Belongs to no command code; kept for the revive flow of the play screen.</summary>
public class OnReviveParams : CmdArgs
{
    public int ReviveCount;
    public Action? OnComplete;

    public static OnReviveParams Get(int reviveCount, Action? onComplete)
    {
        var p = ArgsPool.Pop<OnReviveParams>() ?? new OnReviveParams();
        p.ReviveCount = reviveCount;
        p.OnComplete = onComplete;
        return p;
    }

    /// <summary>The tile list is not stored.</summary>
    public static OnReviveParams Get(List<BlockData>? cellDataList, Action? onComplete)
    {
        var p = ArgsPool.Pop<OnReviveParams>() ?? new OnReviveParams();
        p.OnComplete = onComplete;
        return p;
    }

    public override void Reset()
    {
        base.Reset();
        ReviveCount = 0;
        OnComplete = null;
    }
}
