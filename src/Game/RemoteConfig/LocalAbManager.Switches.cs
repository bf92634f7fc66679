using Game.State;
using Game.UI;

namespace Game.RemoteConfig;

/// <summary>The switches of the current strategy row, each with its remote override or simple A/B value.</summary>
public partial class LocalAbManager
{
    public const string RefreshInGameBgEvent = "REFRESH_INGAME_BG";

    public int GetImitationStrategyID() => RemoteInt("mImitationStrategyID", AllStrategyData.mImitationStrategyID);

    /// <summary>The banner strategy id that the ad policy's banner rule looks up.</summary>
    public virtual int GetFirstShowBanner() => RemoteInt("mBannerAdID", AllStrategyData.mBannerAdID);

    public int GetJourneyOpenStrategyID() => RemoteInt("mTravelLevelID", AllStrategyData.mTravelLevelID);

    public int GetSplashCoverStrategyID() => RemoteInt("mSplashCoverID", AllStrategyData.mSplashCoverID);

    /// <summary>The board start animation; the id -1 draws one by weight.</summary>
    public virtual ShowMahjongType GetShowMahjongType()
    {
        var id = RemoteInt("mShowMahjongID", AllStrategyData.mShowMahjongID);
        return Config?.GetShowMahjongEffectType(id) ?? ShowMahjongType.eTopToBottom;
    }

    /// <summary>1 animates the daily task rows one after another; any other value shows them at once.</summary>
    public virtual int GetDailyTaskAniID() => RemoteInt("mDailyTaskAniID", AllStrategyData.mDailyTaskAniID);

    public int GetDailyTaskSubscribeShowType() => RemoteInt("mDailyTaskSubscribeShowTypeID", AllStrategyData.mDailyTaskSubscribeShowTypeID);

    public virtual DailyTaskAndChallengeUnlockType GetDailyTaskAndChallengeUnlockType()
    {
        var id = RemoteInt("mDailyTaskAndChallengeUnlockID", AllStrategyData.mDailyTaskAndChallengeUnlockID);
        return Config?.GetDailyTaskAndChallengeUnlockType(id) ?? DailyTaskAndChallengeUnlockType.eNextDay;
    }

    public int GetMainPanelBgVer() => RemoteInt("mMainPanelBgVer", AllStrategyData.mMainPanelBgVer);

    /// <summary>On the first load, a theme id with a theme row redraws the play screen's background.</summary>
    public void RefreshThemFaceBackGround()
    {
        InitAllStrategyData();
        if (mAllStrategyData is not { } row) return;
        var id = RemoteInt("mMahjongThemeFaceID", row.mMahjongThemeFaceID);
        if (id > 0 && GameManager.Instance.FirstLoadGame && Config?.GetMahjongItemThemeTypeData(id) is not null)
            UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, RefreshInGameBgEvent);
    }

    /// <summary>Whether the options report carries the auto-zoom setting.</summary>
    public bool GetFaceScaleState() => RemoteBool("mFaceScaleID", AllStrategyData.mFaceScaleID);

    /// <summary>On the very first open the main menu starts a normal game at once.</summary>
    public virtual bool GetFirstEnterGameIsMainPanel() => RemoteBool("mFirstEnterGameIsMainPanel", AllStrategyData.mFirstEnterGameIsMainPanel);

    /// <summary>Below the travel opening level the home screen shows the locked travel button.</summary>
    public virtual bool GetIsShowUnlockTravelLevel() => RemoteBool("mIsShowUnlockTravelLevel", AllStrategyData.mIsShowUnlockTravelLevel);

    /// <summary>The default of the highlight setting.</summary>
    public bool GetIsHighlightOpen() => RemoteBool("mIsHighlightOpen", AllStrategyData.mIsHighlightOpen);

    public bool GetIsItemMatchFlyParticle() => RemoteBool("mIsItemMatchFlyParticle", AllStrategyData.mIsItemMatchFlyParticle);

    public bool GetIsItemMatchFlyScore() => RemoteBool("mIsItemMatchFlyScore", AllStrategyData.mIsItemMatchFlyScore);

    /// <summary>The ranking show multiplies its score by the win-streak stage and flies the tiles in.</summary>
    public virtual bool GetIsRankStreakReward() => RemoteBool("mIsRankStreakReward", AllStrategyData.mIsRankStreakReward);

    public bool GetIsBroken() => RemoteBool("mIsBroken", AllStrategyData.mIsBroken);

    /// <summary>The remote unlock rule text of daily tasks and the daily challenge, as it comes; empty when absent.</summary>
    public virtual string GetDailyTaskAndChallengeUnlockJson() => RemoteText("mDailyTaskAndChallengeUnlockJson");

    /// <summary>A theme given as remote JSON: true when the text is there; on the first load it redraws the background.</summary>
    public bool RefreshThemFaceBackGroundByJson()
    {
        var text = RemoteText("mMahjongThemeFaceJson");
        if (text.Length == 0) return false;
        if (GameManager.Instance.FirstLoadGame && ParseObject("mMahjongThemeFaceJson", text) is not null)
            UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, RefreshInGameBgEvent);
        return true;
    }

    public virtual ShowComboEffectType GetShowComboEffect()
    {
        var id = LocalAB("ComboEffectStrategy", AllStrategyData.mShowComboEffectID);
        return Config?.GetShowComboEffectType(id) ?? ShowComboEffectType.eUnShowCombo;
    }

    /// <summary>Praise tips on matches.</summary>
    public virtual bool GetIsShowExpMatchEffect() => LocalAB("ShowThumbStrategy", AllStrategyData.mIsShowExpMatchEffect);

    /// <summary>False switches the all-combo auto-complete off for the whole game.</summary>
    public virtual bool GetShowAllCombo() => LocalAB("ShowAllcomboStrategy", true);

    public int GetSkipAllComboLv() => LocalAB("AllcomboLevelStrategy", AllStrategyData.mAllComboSkipLv);

    /// <summary>The questionnaire ids to offer, in decimal, separated by '|'.</summary>
    public string GetTagQuestionnaireString() => LocalAB("AgeStrategy", AllStrategyData.mTagQuestionnaireStr ?? string.Empty);

    /// <summary>The simple value says whether the undo button shows; the answer is whether it is hidden.</summary>
    public virtual bool GetIsHideUndoBtn() => !LocalAB("ShowUndoStrategy", !AllStrategyData.mIsHideUndoBtn);

    /// <summary>Travel seasons run on one after another: the simple value 1 or 0, else the row's travel level type 1.</summary>
    public virtual bool IsContinuityTravel()
    {
        // The remote value is an integer; a yes/no read of it would never see "1".
        const int absent = int.MinValue;
        return LocalAB("JourneyDynamicStrategy", absent) switch
        {
            1 => true,
            0 => false,
            _ => AllStrategyData.mTravelLevelType == 1,
        };
    }

    public int GetRankOpenStrategyID() => AllStrategyData.mRankOpenID;

    private static LocalAbIDConfig? Config => GameManager.Instance.LocalABConfig_;
}
