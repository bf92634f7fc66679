namespace Game.RemoteConfig;

/// <summary>The reward windows' switches, with the local row's defaults until the remote values land.</summary>
public partial class LocalAbManager
{
    /// <summary>"mNormalRewardADLv": the 0-based normal level from which the level box offers its doubled claim.</summary>
    public int NormalRewardAdLv { get; set; }

    /// <summary>"mDoubleRewardVideoUIIsWeak": the reward window shows its second collect-button style.</summary>
    public bool DoubleRewardVideoUIIsWeak { get; set; }

    /// <summary>"VideoConfirmStrategy": a confirmation pop-up comes before the level box's ad.</summary>
    public bool ADSecondTip { get; set; }

    /// <summary>"mIsRewardLevelSkip": claimed rewards fly to the play screen's prop buttons, not the level-complete window.</summary>
    public bool IsRewardLevelSkip { get; set; }

    public virtual int GetNormalRewardAdLv() => NormalRewardAdLv;

    public virtual bool GetDoubleRewardVideoUIIsWeak() => DoubleRewardVideoUIIsWeak;

    public virtual bool GetADSecondTip() => ADSecondTip;

    public virtual bool GetIsRewardLevelSkip() => IsRewardLevelSkip;
}
