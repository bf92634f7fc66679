namespace Game.State;

/// <summary>A battle-pass group; the asset may carry it, nothing reads it.</summary>
public sealed class BattlePassGroupConfig
{
    public List<InMatchGameRewardData> mFreeRewards_ = new();
    public List<InMatchGameRewardData> mPaidRewards_ = new();
}
