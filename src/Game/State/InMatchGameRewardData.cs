namespace Game.State;

/// <summary>A battle-pass reward entry; the asset may carry it, nothing reads it.</summary>
public sealed class InMatchGameRewardData
{
    public int mPropIndex_;
    public int mCount_;
}
