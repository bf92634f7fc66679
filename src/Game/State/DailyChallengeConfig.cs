namespace Game.State;

/// <summary>The daily-challenge section: twelve months, January first, and the monthly boxes in order.</summary>
public sealed class DailyChallengeConfig
{
    public List<DailyChallengeData> mDatas_ = new();
    public List<DailyChallengeRewardData> mRewardDatas_ = new();
}
