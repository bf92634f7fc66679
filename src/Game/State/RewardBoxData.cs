namespace Game.State;

/// <summary>A named reward box and its props.</summary>
public sealed class RewardBoxData
{
    public string mBoxName_ = "";
    public List<GamePropData> mRewardProps_ = new();
}
