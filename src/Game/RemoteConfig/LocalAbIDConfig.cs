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

    /// <summary>
    /// For a reward level of the player's local A/B row: the level file to load and its level-strategy id.
    /// No reward levels are listed yet.
    /// </summary>
    public virtual bool TryGetRewardLevelInfo(int level, out int rewardLevel, out string strategyId)
    {
        rewardLevel = level;
        strategyId = string.Empty;
        return false;
    }

    /// <summary>The banner rule of a banner strategy id; <see cref="ShowBannerType.eOneLevel"/> for an unknown id.</summary>
    public virtual ShowBannerType GetShowBannerType(int id) => ShowBannerType.eOneLevel;
}
