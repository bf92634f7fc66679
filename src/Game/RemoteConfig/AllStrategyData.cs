/*
 * Holds one authored strategy row that the rest of the configuration reads by field.
 * LocalAbIDConfig indexes the open rows by mStrategyID, and LocalAbManager reads the chosen row's
 * fields. Some values are used directly, while others, such as mMatchTimeID, are keys into further
 * tables.
 */
namespace Game.RemoteConfig;

/// <summary>One strategy row of the local A/B asset: the per-feature ids and switches of one strategy id.</summary>
public class AllStrategyData
{
    public string mdesc = string.Empty;
    public string mStrategyID = string.Empty;
    public int mImitationStrategyID;
    public bool mIsChange;
    /// <summary>
    /// Starts true, so a row that never sets it counts as open; a closed row is left out of the map
    /// and the random draw.
    /// </summary>
    public bool mIsOpen = true;
    public int mBannerAdID;
    public int mTravelLevelID;
    public int mRankOpenID;
    public int mDailyTaskAniID;
    public int mDailyTaskSubscribeShowTypeID;
    public int mInterstitialAdID;
    public int mMahjongThemeFaceID;
    public int mIntersticalAdStartID;
    public int mShowComboEffectID;
    public int mSplashCoverID;
    public int mShowMahjongID;
    public int mDailyTaskAndChallengeUnlockID;
    public int mMainPanelBgVer;
    public int mTravelLevelType;
    public bool mIsSetRewardLevel;
    /// <summary>
    /// Key into the reward level table, read only while mIsSetRewardLevel is true.
    /// </summary>
    public int mRewardLevelConfigID;
    public int mAllComboSkipLv;
    public int mNormalRewardADLv;
    public int mMatchTimeID;
    public string mTagQuestionnaireStr = string.Empty;
    public bool mFaceScaleID;
    public bool mFirstEnterGameIsMainPanel;
    public bool mDoubleRewardVideoUIIsWeak;
    public bool mIsShowUnlockTravelLevel;
    public bool mIsUseNewMainPanelBg;
    public bool mIsHighlightOpen;
    public bool mIsItemMatchFlyParticle;
    public bool mIsItemMatchFlyScore;
    public bool mIsRankStreakReward;
    public bool mIsBroken;
    public bool mIsShowExpMatchEffect;
    public bool mIsRewardLevelSkip;
    public bool mIsSpecialCardChange;
    public bool mIsHideUndoBtn;

    /// <summary>
    /// Id "7" with mdesc "test" gives "7&lt;test&gt;".
    /// </summary>
    public string DESC => mStrategyID + "<" + mdesc + ">";
}
