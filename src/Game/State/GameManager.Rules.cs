/*
 * Answers questions about levels, themes and streaks, mostly by asking the feature managers and
 * using a fallback when one is absent. It also draws the type of the next travel level from the
 * level index, the hard-level rule and the two latest types, which are kept in fields and shifted
 * at each draw.
 */
using Engine.Hosting;
using Game.Levels;
using Game.Travel;

namespace Game.State;

/// <summary>Level rules, shared counters and the travel level-type draw.</summary>
public partial class GameManager
{
    /// <summary>
    /// The random draw casts 1 to 3 straight to this enum, so the playable types must keep those
    /// numbers without a gap.
    /// </summary>
    public enum TravelLevelType
    {
        eNone = 0,
        eFaceCollect = 1,
        eFlipCard = 2,
        eRelateUnlock = 3,
    }

    public const string k_Rank_StreakNum = "k_Rank_StreakNum";

    public int WinStreakDays;
    public int mAllComboCount;
    public bool EventCollectRedDot;
    public bool ThemeRedDot;
    public int _mRankStreakNum;
    public TravelLevelType mCurTravelLevelType = TravelLevelType.eNone;
    public TravelLevelType mTravelLastTravelType = TravelLevelType.eNone;
    public TravelLevelType mSecondLastTravelType = TravelLevelType.eNone;
    public object? FlyEff;
    public object? requestFirestoreCallback;
    public bool IsDebug;
    public int mTravelLevelIndex;

    public int TravelLevelIndex
    {
        get => mTravelLevelIndex;
        set => mTravelLevelIndex = value;
    }

    /// <summary>
    /// Turns the level number, which counts from 1, into an index from 0. Without a level source
    /// the fallback 1 gives index 0.
    /// </summary>
    public int MatchLvIndex => (GameModuleManager.Instance?.MahjongGameManager?.GetLevel() ?? 1) - 1;

    public bool IsHardLevel => GameModuleManager.Instance?.StrategyManager?.QuestionInfoStrategy?.IsNextShowHard() ?? false;

    public bool IsRewardLevel => GameModuleManager.Instance?.StrategyManager?.RewardLayerStrategy?.IsShowReward() ?? false;

    public bool ChickHardLevelInOldVersion(int level) => level % 10 == 0;

    public List<GamePropData>? GetNormalLevelBoxData(int index)
    {
        // Null covers both a missing configuration and an index outside the list, so callers need
        // only one check.
        var boxes = mGlobalGameConfig_?.mCommonConfig_?.mNormalMatchLevelTreasureBoxRewards_;
        if (boxes is null || index < 0 || index >= boxes.Count) return null;
        return boxes[index]?.mRewardProps_;
    }

    public float GetExpMultiply() => 1.4f;

    public int ThemeCardIndex => GameModuleManager.Instance?.ThemeManager?.GetSelectTilesId() ?? ThemeManager.DefaultBlockTheme;

    public int ThemeBgIndex
    {
        get => GameModuleManager.Instance?.ThemeManager?.GetSelectBackgroundId() ?? ThemeManager.DefaultBackgroudTheme;
        set => GameModuleManager.Instance?.ThemeManager?.SetCurrentBackgroundId(value);
    }

    public bool GetIsFirstEnterInGame()
    {
        // Comparing with true also sends a missing store down the false path.
        if (StoreDataControl.Instance?.CommonStoreData?.IsFirstOpen != true) return false;
        return Game.RemoteConfig.LocalAbManager.Instance.GetFirstEnterGameIsMainPanel();
    }

    public void UpdateWinStreakDays(bool isAdd) => WinStreakDays = isAdd ? WinStreakDays + 1 : 0;

    /// <summary>The ranking win streak, re-read from its preference on every get.</summary>
    public virtual int RankRankStreakNum
    {
        get
        {
            // The preference is read only while an engine host exists; without one the value last
            // held in the field is returned.
            if (EngineHost.Current is not null) _mRankStreakNum = GetPref(k_Rank_StreakNum, 0);
            return _mRankStreakNum;
        }
        set
        {
            _mRankStreakNum = value;
            SetPref(k_Rank_StreakNum, value);
        }
    }

    /// <summary>
    /// Without level data the caller gets a new empty list that belongs to nothing, so counts added
    /// to it are not kept.
    /// </summary>
    public List<int> GetRecentFailData() => playerLevelData?.RecentFailCount ?? new List<int>();

    public void AddRecentFailData(int failCount) => playerLevelData?.RecentFailCount.Add(failCount);

    public void RefreshRecentFailData(List<int>? list)
    {
        if (list is null) return;
        playerLevelData ??= new PlayerLevelData();
        playerLevelData.RecentFailCount = list;
    }

    public bool TravelIsHardLevel(int level) => TravelManagerFactory.GetInstance.IsHardLevel(level);

    public void DoRandomGetTravelLevelType(bool victory)
    {
        var travel = TravelManagerFactory.GetInstance;
        if (!travel.IsTravelOpening()) return;
        // A lost level keeps its type for the retry; only a win, or having no type yet, leads to a
        // draw.
        if (!victory && mCurTravelLevelType != TravelLevelType.eNone) return;
        // The two most recent types are the current and the last one: a third in a row is drawn again.
        var next = DrawTravelLevelType(travel.CurLvIndex, travel.IsHardLevel(travel.CurLvIndex + 1),
            mCurTravelLevelType, mTravelLastTravelType, StateRandom.Fresh());
        // Shift the oldest first, or a type would be overwritten before it is copied. With current
        // 2 and last 1, a draw of 3 leaves second last 1, last 2 and current 3.
        mSecondLastTravelType = mTravelLastTravelType;
        mTravelLastTravelType = mCurTravelLevelType;
        mCurTravelLevelType = next;
    }

    /// <summary>Fixed types for the first three levels; later never the same type three times running.</summary>
    public static TravelLevelType DrawTravelLevelType(int index, bool nextIsHard, TravelLevelType previous,
        TravelLevelType beforePrevious, Random random)
    {
        // Tested first, so a hard level overrides both the fixed types and the repeat rule below.
        if (nextIsHard) return TravelLevelType.eFaceCollect;
        switch (index)
        {
            case 0: return TravelLevelType.eRelateUnlock;
            case 1: return TravelLevelType.eFaceCollect;
            case 2: return TravelLevelType.eFlipCard;
        }
        TravelLevelType drawn;
        // The upper bound is exclusive, giving 1 to 3. After 2 and 2 another 2 is redrawn until 1
        // or 3 comes; after 2 and 1 any result stands. An empty history holds eNone, which is
        // never drawn, so it rejects nothing.
        do drawn = (TravelLevelType)random.Next(1, 4);
        while (drawn == previous && drawn == beforePrevious);
        return drawn;
    }
}
