namespace Game.RemoteConfig;

/// <summary>The local A/B asset "LocalAbIDConfig"; its set-up steps belong to the remote configuration.</summary>
public class LocalAbIDConfig
{
    public const string AssetName = "LocalAbIDConfig";

    public virtual void InitLocalRandomAB() { }
    public virtual void InitOtherStrategyData() { }
    public virtual void InitShowBanner() { }
    public virtual void InitJourneyOpen() { }
    public virtual void InitRankOpen() { }
    public virtual void InitMahjongItemThemeTypes() { }
    public virtual void InitShowComboEffect() { }
    public virtual void InitShowMahjongEffect() { }
    public virtual void InitShowMahjongAnimTime() { }
    public virtual void InitDailyTaskAndChallengeUnlockIf() { }
    public virtual void InitRewardLevel() { }
    public virtual void InitTagQuestionnairePopConfig() { }
}
