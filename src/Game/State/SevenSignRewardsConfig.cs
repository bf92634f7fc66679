namespace Game.State;

/// <summary>The seven-day sign-in section; the asset may carry it, nothing reads it.</summary>
public sealed class SevenSignRewardsConfig
{
    public List<SevenSignRewardData> mDatas_ = new();
}
