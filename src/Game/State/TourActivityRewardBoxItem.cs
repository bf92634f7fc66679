namespace Game.State;

/// <summary>A travel reward box: the level number that opens it and its props.</summary>
public sealed class TourActivityRewardBoxItem
{
    public int mLv_;
    public List<GamePropData>? mRewardList_;
}
