using Game.State;

namespace Game.RemoteConfig;

/// <summary>The lookups by id; none throws, an id a table lacks gets that table's fixed answer.</summary>
public partial class LocalAbIDConfig
{
    public AllStrategyData? GetAllStrategyDataByID(string id) => mAllStrategyDatas.GetValueOrDefault(id ?? string.Empty);

    public bool StrategyIsValid(string id) => GetAllStrategyDataByID(id) is { mIsOpen: true };

    public bool StrategyIsChange(string id) => GetAllStrategyDataByID(id)?.mIsChange ?? false;

    /// <summary>A uniformly drawn open row of the authored list; none when no row is open.</summary>
    public AllStrategyData? GetRandomOtherStrategy()
    {
        var open = mAllStrategy.FindAll(static r => r is { mIsOpen: true });
        return open.Count == 0 ? null : open[StateRandom.Global.Next(open.Count)];
    }

    public virtual ShowBannerType GetShowBannerType(int id) => mShowBannerDict.GetValueOrDefault(id, ShowBannerType.eOneLevel);

    public JourneyOpenLevel GetJourneyOpenLevel(int id) => mJourneyOpenDict_.GetValueOrDefault(id, JourneyOpenLevel.eJourneyOpen30);

    public RankOpenLevel GetRankOpenLevel(int id) => mRankOpenDict_.GetValueOrDefault(id, RankOpenLevel.eRankOpenLevel20);

    public MahjongItemThemeType? GetMahjongItemThemeTypeData(int id) => mMahjongItemThemeTypes.GetValueOrDefault(id);

    public ShowComboEffectType GetShowComboEffectType(int id) =>
        mShowComboEffectDict.TryGetValue(id, out var row) ? row.mShowComboEffectType : ShowComboEffectType.eUnShowCombo;

    /// <summary>The board start animation of an id; -1 draws one by weight.</summary>
    public ShowMahjongType GetShowMahjongEffectType(int id)
    {
        if (id != -1)
            return mShowMahjongEffectDic.TryGetValue(id, out var row) ? row.mShowMahjongType : ShowMahjongType.eTopToBottom;
        // Nothing to draw from: the answer for a missing id.
        if (mShowMahjongEffectDic.Count == 0) return ShowMahjongType.eTopToBottom;
        var total = 0;
        foreach (var r in mShowMahjongEffectDic.Values) total += r.mWeight;
        var draw = total > 0 ? StateRandom.Global.Next(0, total) : 0;
        ShowMahjongType? first = null;
        foreach (var r in mShowMahjongEffectDic.Values)
        {
            first ??= r.mShowMahjongType;
            draw -= r.mWeight;
            if (draw < 0) return r.mShowMahjongType;
        }
        return first!.Value;
    }

    public bool GetMahjongAnimTime(int id, MahjongAnimationTimeType type, out float time)
    {
        time = 0f;
        return mShowMahjongAnimDict.TryGetValue(id, out var row) && row.t_Datas.Count > 0 && row.t_Datas.TryGetValue(type, out time);
    }

    public bool GetMahjongAnimScale(int id, MahjongAnimationScaleType type, out float scale)
    {
        scale = 0f;
        return mShowMahjongAnimDict.TryGetValue(id, out var row) && row.s_Datas.Count > 0 && row.s_Datas.TryGetValue(type, out scale);
    }

    public DailyTaskAndChallengeUnlockType GetDailyTaskAndChallengeUnlockType(int id) =>
        mDailyTaskAndChallengeUnlockIfDic.TryGetValue(id, out var row) ? row.mDailyTaskAndChallengeUnlockType : DailyTaskAndChallengeUnlockType.eNextDay;

    public LocalRandomAB? GetLocalRandomABValues(LocalRandomABType type) => mLocalRandomABDic.GetValueOrDefault(type);

    public TagQuestionnairePopConfig? GetTagQuestionnairePopConfig(int id) => mTagQuestionnairePopDict.GetValueOrDefault(id);

    /// <summary>The reward levels of the current strategy row; false when the row sets none or its list is missing.</summary>
    public bool TryGetCurRewardLevelList(out List<int> levels)
    {
        levels = [];
        if (CurrentRewardLevels() is not { } config) return false;
        foreach (var info in config.mLevelInfo)
            if (info is not null) levels.Add(info.mLevel);
        return true;
    }

    /// <summary>
    /// For a reward level of the current strategy row: the level whose data to load and its level-strategy id.
    /// False (the level itself, no id) when the row sets no reward levels or does not list the level.
    /// </summary>
    public virtual bool TryGetRewardLevelInfo(int level, out int rewardLevel, out string strategyId)
    {
        rewardLevel = level;
        strategyId = string.Empty;
        if (CurrentRewardLevels() is not { } config) return false;
        var info = config.mLevelInfo.Find(i => i is not null && i.mLevel == level);
        if (info is null) return false;
        if (info.mConfigPos != 0) rewardLevel = info.mConfigPos;
        if (!string.IsNullOrEmpty(info.mConfigID)) strategyId = info.mConfigID;
        return true;
    }

    private RewardLevelConfig? CurrentRewardLevels()
    {
        var row = LocalAbManager.Instance.AllStrategyData;
        if (!row.mIsSetRewardLevel) return null;
        return mRewardLevelDic.GetValueOrDefault(row.mRewardLevelConfigID);
    }
}
