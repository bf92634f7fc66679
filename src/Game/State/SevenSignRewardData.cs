namespace Game.State;

/// <summary>A seven-day sign-in reward; the asset may carry it, nothing reads it.</summary>
public sealed class SevenSignRewardData
{
    public int mDay_;
    public List<GamePropData> mRewardProps_ = new();
}
