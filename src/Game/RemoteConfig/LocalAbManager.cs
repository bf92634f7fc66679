namespace Game.RemoteConfig;

/// <summary>Local A/B switches with their defaults until the remote values land.</summary>
public partial class LocalAbManager
{
    public static LocalAbManager Instance { get; set; } = new();

    public bool ShowAllCombo { get; set; } = true;
    public ShowComboEffectType ComboEffect { get; set; } = ShowComboEffectType.eUnShowCombo;
    public bool ShowExpMatchEffect { get; set; } = true;

    /// <summary>"ShowAllcomboStrategy": false switches auto-complete off for the whole game.</summary>
    public virtual bool GetShowAllCombo() => ShowAllCombo;

    public virtual ShowComboEffectType GetShowComboEffect() => ComboEffect;

    /// <summary>"mFirstEnterGameIsMainPanel": the first open goes to the main menu rather than a level.</summary>
    public bool FirstEnterGameIsMainPanel { get; set; }

    public virtual bool GetFirstEnterGameIsMainPanel() => FirstEnterGameIsMainPanel;

    /// <summary>The travel opening from the remote text "mTravelLevelJson"; none offline.</summary>
    public sealed class TravelOpen
    {
        public int unlockLv_;
        public bool unlockButton_;
    }

    public virtual TravelOpen? GetJourneyOpenByJson() => null;

    /// <summary>Below the travel opening level the home screen shows the locked travel button.</summary>
    public bool ShowUnlockTravelLevel { get; set; } = true;

    public virtual bool GetIsShowUnlockTravelLevel() => ShowUnlockTravelLevel;

    public virtual bool GetIsShowExpMatchEffect() => ShowExpMatchEffect;

    /// <summary>Remote "mDailyTaskAndChallengeUnlockJson"; empty when absent.</summary>
    public string DailyTaskAndChallengeUnlockJson { get; set; } = string.Empty;
    public DailyTaskAndChallengeUnlockType DailyTaskAndChallengeUnlockType { get; set; } = DailyTaskAndChallengeUnlockType.eNextDay;
    public bool IsHideUndoBtn { get; set; }

    public virtual string GetDailyTaskAndChallengeUnlockJson() => DailyTaskAndChallengeUnlockJson;

    public virtual DailyTaskAndChallengeUnlockType GetDailyTaskAndChallengeUnlockType() => DailyTaskAndChallengeUnlockType;

    public virtual bool GetIsHideUndoBtn() => IsHideUndoBtn;

    /// <summary>"JourneyDynamicStrategy": travel seasons run on one after another; the local row's travel level type is 1.</summary>
    public bool ContinuityTravel { get; set; }

    public virtual bool IsContinuityTravel() => ContinuityTravel;

    /// <summary>"mIsRankStreakReward": the ranking show multiplies its score by the win-streak stage and flies the tiles in.</summary>
    public bool IsRankStreakReward { get; set; } = true;

    public virtual bool GetIsRankStreakReward() => IsRankStreakReward;

    /// <summary>"mDailyTaskAniID": 1 animates the daily task rows one after another; any other value shows them at once.</summary>
    public int DailyTaskAniID { get; set; }

    public virtual int GetDailyTaskAniID() => DailyTaskAniID;

    /// <summary>"mBannerAdID": the banner strategy id the ad policy looks up.</summary>
    public virtual int GetFirstShowBanner() => 0;
}
