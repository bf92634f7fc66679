namespace Game.State;

// Sections the asset may carry that nothing reads; kept so authored files load as they are.

public sealed class InMatchGameRewardData
{
    public int mPropIndex_;
    public int mCount_;
}

public sealed class BattlePassGroupConfig
{
    public List<InMatchGameRewardData> mFreeRewards_ = new();
    public List<InMatchGameRewardData> mPaidRewards_ = new();
}

public sealed class BattlePassConfig
{
    public List<BattlePassGroupConfig> mDatas_ = new();
}

public sealed class SevenSignRewardData
{
    public int mDay_;
    public List<GamePropData> mRewardProps_ = new();
}

public sealed class SevenSignRewardsConfig
{
    public List<SevenSignRewardData> mDatas_ = new();
}

public sealed class CardCollectionActivityConfig
{
    public List<string> mRewardInfo = new();
    public List<string> mRuleInfo = new();
}
