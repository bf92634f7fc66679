/*
 * Carries the tuning values of the game as plain public fields, whose initialisers serve as
 * fallbacks, plus a few lookups over the lists among them. The avatar and theme lists are
 * addressed by position, so their order in the asset is part of the data: an index kept elsewhere
 * points at another avatar or theme after a reorder. The indexed lookups answer null for an index
 * out of range, while GetRankComboEffect falls back to the first entry. Some methods hand out the
 * lists themselves, so a caller's change would alter this configuration.
 */
using System.Numerics;
using Engine.Tweening;

namespace Game.State;

/// <summary>
/// The main section of the designer configuration: timings (seconds), sounds, effects, rewards, avatars and
/// theme entries. Sound and effect references are resource paths; a value missing from the asset keeps its default.
/// </summary>
public sealed class CommonConfig
{
    public float mMahjongFlyTimeBefore_ = 0.5f;
    public float mMahjongFlyTimeAfter_ = 0.5f;
    public float mMahjongFlyAllComboTimeAfter_ = 0.6f;
    public float mMahjongCollisionDelayScaleTime_ = 0.1f;
    public Vector3 mMahjongFinalScale_ = new(0.7f, 0.7f, 0.7f);
    public float mFadeOutTime_ = 0.8f;
    public float mFadeOutExtraDelayTime_ = 0.5f;
    public float mFlySpeedBefore_ = 0.5f;
    public float mFlySpeedAfter_ = 0.5f;
    public float mFlyTimeByDistance = 0.008f;
    public float mFlyTimeBase = 0.008f;
    public float mFlyTimeBefore_ = 0.5f;
    public float mFlyTimeBeforeMin_ = 0.5f;
    public Ease mMergeAnimEase = Ease.InQuad;
    public float mFlyTimeAfter_ = 0.5f;
    public float mFlyTimeAfterMin_ = 0.5f;
    public float mShadowFadeOutTime_ = 0.5f;
    public float mShadowFadeInTime_ = 0.5f;
    public float mShuffleFlyTime_ = 0.5f;
    public float mShuffleFlyBackTime_ = 0.5f;
    public float mShuffleFlyBackDelayTime_ = 0.5f;
    /// <summary>
    /// The fallback is 0 here against 0.5 for activity levels, so an asset without this value gives
    /// normal levels no fly-in time.
    /// </summary>
    public float mNormalLevelFlyInTime_ = 0f;
    public float mActivityLevelFlyInTime_ = 0.5f;
    public float mItemOffset_ = 0.5f;
    public float mItemOffsetTime_ = 0.2f;
    public float mItemOffsetRevertPosTime_ = 0.05f;
    public float mReturnMainMenuTime_ = 0.5f;
    public float mReturnLevelTime_ = 0.2f;
    public Vector3 mTutorFingerSize_ = new(2f, 2f, 2f);
    public Vector3 mTutorFingerPos_ = new(0f, 0f, 0f);
    public float mLockItemShakeValue_ = 0.05f;
    public float mLockItemShakeTime_ = 0.05f;
    public int mLockItemShakeCycleNum_ = 4;
    public float mScoreScrollTime_ = 0.5f;
    public float mLevelFlyInDelayTime_ = 0.5f;
    public float mShuffleEffectDelayTime_ = 0.5f;
    public float mSpecialPairDelayTime_ = 0.5f;
    public float mSpecialExampleDelayTime_ = 0.1f;
    public float mShuffleFlyOutDistance_ = 0.2f;
    public float mShuffleFlyOutTime_ = 0.1f;
    public float mShuffleFlyComeBackTime_ = 0.1f;
    public float mAutoCompleteDelayTime_ = 0.5f;
    public float mFourColliderScale_ = 1.1f;
    public float mThreeColliderScale_ = 1.02f;
    public float mTwoColliderScale_ = 0.98f;
    public float mOneColliderScale_ = 0.92f;
    public float mFiveCombineDelayTime_ = 0.2f;
    public float mFailPopDelayTime_ = 0.5f;
    public float mScaleInValue_ = 1.2f;
    public float mScaleInTime_ = 0.1f;
    public float mScaleOutTime_ = 0.05f;
    public Vector2 mAutoCombineScaleVec_ = new(1.2f, 1.1f);
    public Vector2 mAutoCombineScaleTimeVec_ = new(0.025f, 0.025f);
    public float mAutoCombineDelayTime_ = 0.02f;
    /// <summary>
    /// The curves have no fallback and stay null when the asset lacks them, unlike the numbers
    /// around them, so code that samples one must check for null first.
    /// </summary>
    public AnimationCurve? mAllMahjongScaleCurve;
    public AnimationCurve? mAllMahjongMoveCurve;
    public float aAllMahjongScaleMoveTime_ = 0.02f;
    public AnimationCurve? mAllMahjongScaleCurve_Back;
    public AnimationCurve? mAllMahjongMoveCurve_Back;
    public float aAllMahjongScaleMoveTime_Back = 0.4f;
    public Vector3 mAllMahjongScaleLastScale_ = new(1f, 1f, 1f);
    public Vector3 mAllMahjongMoveLastPos_ = new(0f, 0f, 0f);
    public float mTargetFlyDelayTime_ = 0.5f;
    public float mTargetShowDelayTime_ = 0.1f;
    public float mTravelTargetMoveDownValue_ = 0.2f;
    public float mTravelTargetMoveDownTime_ = 0.2f;
    public float mTravelTargetFlyToTopTime_ = 0.5f;
    public float mTravelFlipCardTime_ = 0.05f;
    public float mTravelSpecialItemFlyTime_ = 0.5f;
    public float mTravelSpecialItemScaleValue = 0.5f;
    public float mTravelSpecialItemSideShakeValue = 1.2f;
    public float mTravelSpecialItemSideShakeTime_ = 1f;
    public int mTravelSpecialItemShakeCycleNum_ = 5;
    public float mExampleFlyTime_ = 0.5f;
    public float mSpecialItemSettleDelayTime_ = 0.1f;
    public float mSpecialItemSettleCloseDelayTime_ = 2f;
    public float mFlowerUpValue_ = 0.2f;
    public float mFlowerUpTime_ = 0.2f;
    public float mFlowerRotateValue_ = 5f;
    public float mFlowerRotateTime_ = 0.2f;
    public float mFlowerPauseTime_ = 0.2f;
    public string mItemClickSound_ = "";
    public string mItemUnClickSound_ = "";
    public string mItemCombineSound_ = "";
    public string mItemLockClickSound = "";
    public string mGameBackgroundMusic_ = "";
    public string mGameClearSound_ = "";
    public string mGameFailSound_ = "";
    public float mGameMusicDiffTime = 1f;
    public string mItemClick2Sound_ = "";
    public string mItemFlyInFirstSound_ = "";
    public string mItemFallOutSound_ = "";
    public string mItemFlyInSound_ = "";
    public string mItemGetSound_ = "";
    public string mItemCombineRankSound_ = "";
    public float mGameMusicVolume = 1f;
    public float mGameSoundVolume = 1f;
    public string mShuffleSound_ = "";
    public string mTipsSound_ = "";
    public string mTravelItemFlySound_ = "";
    public string mAutoCombineSound_ = "";
    public List<string> mFiveMatchSound = new();
    public List<string> mTenComboSound = new();
    public string mStepItemCombineSound_ = "";
    public string mStepCompleteSound_ = "";
    public string mRankUpStartSound_ = "";
    public string mRankUpSound_ = "";
    public string mRankUpLoopSound_ = "";
    public string mTravelCombineEffect_ = "";
    public string mTravelCollectionEffect_ = "";
    public string mShuffleEffect_ = "";
    public string mItemFlyEffect_ = "";
    /// <summary>
    /// Order matters: GetRankComboEffect returns the first entry of a matching type, and entry 0
    /// doubles as the fallback for types without one.
    /// </summary>
    public List<RankEffectData> mRankingCombineEffect_ = new();
    public int mIsUseNewTaskUI;
    public int mVictoryType;
    /// <summary>
    /// Year and month start at 0, which is no calendar date; DailyChallengeManager.GetStartDate
    /// clamps this pair to 1..9999 and 1..12, so an unset pair means January of year 1.
    /// </summary>
    public int mDailyStartYear_;
    public int mDailyStartMonth_;
    public int mDailyStartYear_IOS;
    public int mDailyStartMonth_IOS;
    public List<RewardBoxData> mNormalMatchLevelTreasureBoxRewards_ = new();
    public List<PlayerAvatarConfigData> mPlayerAvatarConfigDatas_ = new();
    public List<PlayerAvatarConfigData> mPlayerAvatarFrameConfigData = new();
    public List<ThemeItemConfigData> mThemeTilesConfigData = new();
    public List<ThemeItemConfigData> mThemeBGsConfigData = new();
    public List<GameTextKeyData> mNormalLevelVictoryTitleConfig_ = new();

    /// <summary>
    /// isTiles picks the list, tiles or backgrounds, and index is a position in it, not an id
    /// stored in the entry. Null means an index out of range or a null entry in the list, so
    /// callers need one check for both.
    /// </summary>
    public ThemeItemConfigData? GetThemeItemConfigData(bool isTiles, int index)
    {
        var list = isTiles ? mThemeTilesConfigData : mThemeBGsConfigData;
        // With 3 entries, 0 to 2 hit and -1 or 3 give null instead of an exception.
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    public PlayerAvatarConfigData? GetPlayerAvatarConfigData(EPlayerInfoType type, int index)
    {
        // A type other than these two gives no list, which the check below turns into a null
        // result rather than an error.
        var list = type switch
        {
            EPlayerInfoType.Avatar => mPlayerAvatarConfigDatas_,
            EPlayerInfoType.AvatarFrame => mPlayerAvatarFrameConfigData,
            _ => null,
        };
        return list is not null && index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>
    /// Returns the live list, not a copy; adding or sorting there changes what the indexed lookup
    /// finds.
    /// </summary>
    public List<PlayerAvatarConfigData> GetPlayerAvatarConfigData() => mPlayerAvatarConfigDatas_;

    public List<PlayerAvatarConfigData> GetPlayerAvatarFrameConfigData() => mPlayerAvatarFrameConfigData;

    /// <summary>
    /// Builds a new list on each read, although it looks like a field; keep the result in a local
    /// instead of reading it inside a loop.
    /// </summary>
    public List<string> GetPlayerAvatarIconList => IconsOf(mPlayerAvatarConfigDatas_);

    public List<string> GetPlayerAvatarFrameList => IconsOf(mPlayerAvatarFrameConfigData);

    /// <summary>The effect of the type's first entry; a type without an entry gets the first entry's effect.</summary>
    public string? GetRankComboEffect(RankingType rankingType)
    {
        // Nothing to fall back on, and reading entry 0 below would throw.
        if (mRankingCombineEffect_.Count == 0) return null;
        // For entries of types A, B, B a request for B gives the second entry and a request for C
        // the first. Null entries are skipped.
        foreach (var data in mRankingCombineEffect_)
            if (data is not null && data.mRankingType == rankingType) return data.mRankEffect_;
        return mRankingCombineEffect_[0]?.mRankEffect_;
    }

    private static List<string> IconsOf(List<PlayerAvatarConfigData> list)
    {
        var icons = new List<string>(list.Count);
        // A null entry or icon becomes an empty text instead of being dropped, so positions still
        // match the source list: a, null, c gives three texts with c at index 2.
        foreach (var data in list) icons.Add(data?.icon_ ?? "");
        return icons;
    }
}
