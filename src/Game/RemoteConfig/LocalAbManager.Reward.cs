namespace Game.RemoteConfig;

/// <summary>The reward windows' switches.</summary>
public partial class LocalAbManager
{
    /// <summary>The 0-based normal level from which the level box offers its doubled claim.</summary>
    public virtual int GetNormalRewardAdLv() => AllStrategyData.mNormalRewardADLv;

    /// <summary>The reward window shows its second collect-button style.</summary>
    public virtual bool GetDoubleRewardVideoUIIsWeak() =>
        RemoteBool("mDoubleRewardVideoUIIsWeak", AllStrategyData.mDoubleRewardVideoUIIsWeak);

    /// <summary>A confirmation pop-up comes before the level box's ad.</summary>
    public virtual bool GetADSecondTip() => LocalAB("VideoConfirmStrategy", false);

    /// <summary>Claimed rewards fly to the play screen's prop buttons, not the level-complete window.</summary>
    public virtual bool GetIsRewardLevelSkip() => AllStrategyData.mIsRewardLevelSkip;
}
