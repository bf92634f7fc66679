namespace Game.State;

/// <summary>One ranking theme: its turn length in hours, festival date "M/D", icon and rule sets.</summary>
public sealed class RankingData
{
    public bool mIsFestival_;
    public RankingType mType_;
    public string mTitle_ = "";
    public int mDuration_;
    public string mFestivalTime_ = "";
    public string atlasName = "";
    public string spriteName = "";
    public List<RankingRules> mRules_ = new();
}
