using System.Text.Json.Serialization;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>
/// The local A/B asset "LocalAbIDConfig": strategy rows by strategy id, and the id-keyed tables the rows point
/// into. The lists are the authored data; the maps are built from them at start-up and answer the lookups, each
/// with a fixed answer for an id its table lacks.
/// </summary>
public partial class LocalAbIDConfig
{
    public const string AssetName = "LocalAbIDConfig";

    public List<AllStrategyData> mAllStrategy = [];
    public List<ShowBanner> mFirstShowBanner = [];
    public List<JourneyOpen> mJourneyOpen = [];
    public List<RankOpen> mRankOpen = [];
    public List<MahjongItemThemeType> mahjongItemThemeTypes = [];
    public List<ShowComboEffect> mShowComboEffects = [];
    public List<ShowMahjongEffect> mShowMahjongEffects = [];
    public List<ShowMahjongAnimData> mShowMahjongAnimTimes = [];
    public List<DailyTaskAndChallengeUnlockIf> mDailyTaskAndChallengeUnlockIf = [];
    public List<LocalRandomAB> mLocalRandomAB = [];
    public List<RewardLevelConfig> mRewardLevelConfig = [];
    public List<TagQuestionnairePopConfig> mTagQuestionnairePopConfig = [];

    [JsonIgnore] public Dictionary<string, AllStrategyData> mAllStrategyDatas = [];
    [JsonIgnore] public Dictionary<int, ShowBannerType> mShowBannerDict = [];
    [JsonIgnore] public Dictionary<int, JourneyOpenLevel> mJourneyOpenDict_ = [];
    [JsonIgnore] public Dictionary<int, RankOpenLevel> mRankOpenDict_ = [];
    [JsonIgnore] public Dictionary<int, MahjongItemThemeType> mMahjongItemThemeTypes = [];
    [JsonIgnore] public Dictionary<int, ShowComboEffect> mShowComboEffectDict = [];
    // Replacing a value keeps the entry where its id first appeared, the order the weighted draw walks.
    [JsonIgnore] public Dictionary<int, ShowMahjongEffect> mShowMahjongEffectDic = [];
    [JsonIgnore] public Dictionary<int, ShowMahjongAnimData> mShowMahjongAnimDict = [];
    [JsonIgnore] public Dictionary<int, DailyTaskAndChallengeUnlockIf> mDailyTaskAndChallengeUnlockIfDic = [];
    [JsonIgnore] public Dictionary<LocalRandomABType, LocalRandomAB> mLocalRandomABDic = [];
    [JsonIgnore] public Dictionary<int, RewardLevelConfig> mRewardLevelDic = [];
    [JsonIgnore] public Dictionary<int, TagQuestionnairePopConfig> mTagQuestionnairePopDict = [];

    /// <summary>The asset through the game's loader; none without a running host.</summary>
    public static LocalAbIDConfig? GetData() => GameManager.LoadAsset<LocalAbIDConfig>(AssetName);

    /// <summary>Open rows only; the first open row of an id wins.</summary>
    public virtual void InitOtherStrategyData()
    {
        mAllStrategyDatas.Clear();
        foreach (var row in mAllStrategy)
            if (row is { mIsOpen: true }) mAllStrategyDatas.TryAdd(row.mStrategyID ?? string.Empty, row);
    }

    public virtual void InitShowBanner() => Fill(mShowBannerDict, mFirstShowBanner, static r => (r.mStrategyID, r.MShowBannerType));

    public virtual void InitJourneyOpen() => Fill(mJourneyOpenDict_, mJourneyOpen, static r => (r.mStrategyID, r.mJourneyOpenType));

    public virtual void InitRankOpen() => Fill(mRankOpenDict_, mRankOpen, static r => (r.mStrategyID, r.mRankOpenType));

    public virtual void InitMahjongItemThemeTypes() => Fill(mMahjongItemThemeTypes, mahjongItemThemeTypes, static r => (r.mStrategyID, r));

    public virtual void InitShowComboEffect() => Fill(mShowComboEffectDict, mShowComboEffects, static r => (r.mStrategyID, r));

    public virtual void InitShowMahjongEffect() => Fill(mShowMahjongEffectDic, mShowMahjongEffects, static r => (r.mStrategyID, r));

    public virtual void InitShowMahjongAnimTime() => Fill(mShowMahjongAnimDict, mShowMahjongAnimTimes, static r =>
    {
        r.InitDatas();
        return (r.mStrategyID, r);
    });

    public virtual void InitDailyTaskAndChallengeUnlockIf() =>
        Fill(mDailyTaskAndChallengeUnlockIfDic, mDailyTaskAndChallengeUnlockIf, static r => (r.mStrategyID, r));

    public virtual void InitLocalRandomAB() => Fill(mLocalRandomABDic, mLocalRandomAB, static r => (r.mID, r));

    public virtual void InitRewardLevel() => Fill(mRewardLevelDic, mRewardLevelConfig, static r => (r.mStrategyID, r));

    public virtual void InitTagQuestionnairePopConfig() => Fill(mTagQuestionnairePopDict, mTagQuestionnairePopConfig, static r => (r.id, r));

    // Clears the map, then walks the list in order: the last row of an id wins. Null rows (a stray null in the file) are skipped.
    private static void Fill<TRow, TKey, TValue>(Dictionary<TKey, TValue> map, List<TRow> rows, Func<TRow, (TKey Key, TValue Value)> entry)
        where TKey : notnull
        where TRow : class
    {
        map.Clear();
        foreach (var row in rows)
        {
            if (row is null) continue;
            var (key, value) = entry(row);
            map[key] = value;
        }
    }
}
