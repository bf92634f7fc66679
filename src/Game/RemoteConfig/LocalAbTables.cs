/*
 * Holds the rows that a strategy id of the local A/B asset selects. LocalAbManager takes an id
 * from the current strategy row or its remote override and asks the config for the matching entry
 * here, falling back to a fixed choice when it gets none. The rows are plain data and check
 * nothing themselves. Texts and lists start out empty, so a row that leaves one out does not yield
 * null. ShowMahjongAnimData alone stores derived state, which InitDatas has to build once its
 * lists are filled.
 */
using System.Text.Json.Serialization;
using Game.Core.Messaging;

namespace Game.RemoteConfig;

// The id-keyed tables of the local A/B asset. A strategy row points into them with its ids.

public class ShowBanner
{
    public int mStrategyID;
    public string mStrategyDesc = string.Empty;
    public ShowBannerType MShowBannerType;
}

public class JourneyOpen
{
    public int mStrategyID;
    public string mStrategyDesc = string.Empty;
    /// <summary>
    /// A row that leaves this field out keeps the value set here.
    /// </summary>
    public JourneyOpenLevel mJourneyOpenType = JourneyOpenLevel.eJourneyOpen30;
}

public class RankOpen
{
    public int mStrategyID;
    public string mStrategyDesc = string.Empty;
    public RankOpenLevel mRankOpenType = RankOpenLevel.eRankOpenLevel20;
}

/// <summary>
/// RefreshThemFaceBackGround redraws the background only for a positive id that finds such a row.
/// </summary>
public class MahjongItemThemeType
{
    public int mStrategyID;
    public string mStrategyDesc = string.Empty;
    public ItemFaceType mItemFaceType;
    public BackGroundType mBackGroundType;
}

public class ShowComboEffect
{
    public int mStrategyID;
    public string mStrategyDesc = string.Empty;
    public ShowComboEffectType mShowComboEffectType;
}

public class ShowMahjongEffect
{
    public int mStrategyID;
    public string mStrategyDesc = string.Empty;
    public ShowMahjongType mShowMahjongType;
    public int mWeight;
}

/// <summary>
/// A value type: an element read from mTimeList is a copy, so an edit must be written back into the
/// list.
/// </summary>
public struct MahjongAnimTime
{
    public MahjongAnimationTimeType type;
    public float mTime;
}

public struct MahjongAnimScale
{
    public MahjongAnimationScaleType type;
    public float mScale;
}

public class ShowMahjongAnimData
{
    public int mStrategyID;
    public string mStrategyDesc = string.Empty;
    public List<MahjongAnimTime> mTimeList = [];
    public List<MahjongAnimScale> mScaleList = [];

    /// <summary>
    /// Left out of the JSON, so both lookups stay empty after loading until InitDatas runs.
    /// </summary>
    [JsonIgnore] public Dictionary<MahjongAnimationTimeType, float> t_Datas = [];
    [JsonIgnore] public Dictionary<MahjongAnimationScaleType, float> s_Datas = [];

    /// <summary>Builds the two lookups from the lists; a later entry of a type replaces an earlier one.</summary>
    public void InitDatas()
    {
        // Starting from new dictionaries drops types that have since left the lists when this runs
        // again.
        t_Datas = [];
        // The indexer accepts a repeated type where Add would throw: Move_Matching1 at 0.2 and
        // then 0.3 ends as 0.3.
        foreach (var t in mTimeList) t_Datas[t.type] = t.mTime;
        s_Datas = [];
        foreach (var s in mScaleList) s_Datas[s.type] = s.mScale;
    }
}

public class DailyTaskAndChallengeUnlockIf
{
    public int mStrategyID;
    public string mStrategyDesc = string.Empty;
    public DailyTaskAndChallengeUnlockType mDailyTaskAndChallengeUnlockType;
}

public class LocalRandomAB
{
    public LocalRandomABType mID;
    public List<string> randomList = [];
    public bool needSave;
    public bool isLimit;
    public int saveVersion;
    public string oldSaveKey = string.Empty;
}

public class RewardLevelConfig
{
    public int mStrategyID;
    public string mStrategyDesc = string.Empty;
    public bool mIsAllUseSameID;
    public string mAllUseSameID = string.Empty;
    public List<LevelInfo> mLevelInfo = [];

    public class LevelInfo
    {
        /// <summary>A normal level number, 1 = the first level.</summary>
        public int mLevel;
        /// <summary>The level-strategy id for that level; empty keeps the player's.</summary>
        public string mConfigID = string.Empty;
        /// <summary>The level whose data is loaded instead; 0 = the level itself.</summary>
        public int mConfigPos;
    }
}

public class TagQuestionnairePopConfig
{
    public string mdesc = string.Empty;
    public int id;
    public TagQuestionnaireType popType;
    public List<Condition> mCondtionList = [];

    /// <summary>
    /// Id 7 with the text "age" gives "7&lt;age&gt;".
    /// </summary>
    public string DESC => id.ToString(System.Globalization.CultureInfo.InvariantCulture) + "<" + mdesc + ">";

    public struct Condition
    {
        public TagQuestionnaireConditionType condition;
        public int levelValue;
        public int dayValue;
    }
}
