namespace Game.State;

/// <summary>A monthly box: the completed days it needs and its props.</summary>
public sealed class DailyChallengeRewardData
{
    public int mDay_;
    public List<GamePropData> mRewardProps_ = new();
}
