/*
 * Keeps the calendar state as texts in the save section: a day list, a month list and, for each
 * month, claim slots holding "0" or "1". Init must run first, since it swaps the placeholder
 * section for the saved one and what was marked earlier would be lost. Winning a day, completing
 * its month and claiming a box are separate calls and none triggers another, so after
 * AddCompleteDay the caller has to test CheckCompleteMonth and call AddCompleteMonth.
 * GetMaxUnCompleteDate reads both lists to find the next day to offer, and badges load through a
 * routine and are cached by month.
 */
using System.Collections;
using System.Globalization;
using Game.Core.Log;
using Game.Core.Time;
using Game.Levels;

namespace Game.State;

/// <summary>
/// The daily-challenge calendar: won days, completed months, monthly box claims, the day being played or
/// selected and the day's level index. Its state lives in <see cref="DailyChallengeStoreData"/>.
/// </summary>
public partial class DailyChallengeManager
{
    public const string Tag = "DailyChallenge";
    public const string LevelBankName = "dc";
    private const string DayFormat = "yyyyMMdd";
    private const string MonthFormat = "yyyyMM";
    private const int DefaultRewardSlots = 3;

    public enum EnterState
    {
        eStart = 0,
        eContinue = 1,
        eRestart = 2,
    }

    public static DailyChallengeManager Instance { get; set; } = new();

    public EnterState CurEnterState { get; set; }
    public DateTime CurPlayDate { get; set; } = DateTime.MinValue;
    public DateTime CurSelectDate { get; set; } = WallClock.LocalNow.Date;
    public int DailyLevelIndex { get; set; }

    private DailyChallengeStoreData _storeData = new();
    private GamePlayData? _gamePlayData;
    private CommonStoreData? _commonStoreData;
    private readonly Dictionary<int, object> _badges = new();

    /// <summary>
    /// A fixed culture keeps the saved keys stable: with a device culture on another calendar the
    /// year digits would differ and days won before would no longer be found.
    /// </summary>
    private static CultureInfo Culture => CultureInfo.GetCultureInfo("en-US");
    private static DailyChallengeConfig? Config => GlobalGameConfig.GetConfig()?.mDailyChallengeConfig;

    public void Init(StoreDataControl store)
    {
        _storeData = store.DailyChallengeStoreData;
        _gamePlayData = store.GamePlayData;
        _commonStoreData = store.CommonStoreData;
    }

    public bool IsOpen() => DailyUnlockRule.IsOpen(_gamePlayData, _commonStoreData);

    /// <summary>The unlock JSON branch alone; false for a text that does not parse.</summary>
    public bool IsOpenByJson(string json) =>
        DailyUnlockRule.TryOpenByJson(json, _gamePlayData?.Level ?? 1, _commonStoreData?.LiveDays ?? 0, out var open) && open;

    /// <summary>
    /// The day is always the 1st. Clamping keeps the DateTime constructor from throwing: a month of
    /// 0 becomes 1, 13 becomes 12, and without configuration the start is January of year 1.
    /// </summary>
    public DateTime GetStartDate()
    {
        var common = GlobalGameConfig.GetConfig()?.mCommonConfig_;
        var year = Math.Clamp(common?.mDailyStartYear_ ?? 1, 1, 9999);
        var month = Math.Clamp(common?.mDailyStartMonth_ ?? 1, 1, 12);
        return new DateTime(year, month, 1);
    }

    public static string DayText(DateTime date) => date.ToString(DayFormat, Culture);
    public static string MonthText(DateTime date) => date.ToString(MonthFormat, Culture);

    /// <summary>
    /// Adds the day only once, which AllCompleteDay relies on for its count and RemoveCompleteDay
    /// for taking it out with a single Remove.
    /// </summary>
    public void AddCompleteDay(DateTime date)
    {
        var day = DayText(date);
        if (!_storeData.CompleteDayList.Contains(day)) _storeData.CompleteDayList.Add(day);
    }

    public void RemoveCompleteDay(DateTime date) => _storeData.CompleteDayList.Remove(DayText(date));

    public bool DayIsComplete(DateTime date) => _storeData.CompleteDayList.Contains(DayText(date));

    /// <summary>
    /// Compares with the current time, not just the date: today at 00:00 passes, tomorrow at 00:00
    /// does not. The start date is not checked.
    /// </summary>
    public bool DayIsEnable(DateTime date) => date <= WallClock.LocalNow;

    public int AllCompleteDay => CountNonEmpty(_storeData.CompleteDayList);

    public bool CheckCompleteMonth(DateTime date) =>
        GetCompleteDaysByMonth(date) == DateTime.DaysInMonth(date.Year, date.Month);

    public int GetCompleteDaysByMonth(DateTime date)
    {
        var count = 0;
        var days = DateTime.DaysInMonth(date.Year, date.Month);
        for (var d = 1; d <= days; d++)
            if (DayIsComplete(new DateTime(date.Year, date.Month, d))) count++;
        return count;
    }

    public void AddCompleteMonth(DateTime date)
    {
        var month = MonthText(date);
        if (!_storeData.CompleteMonthList.Contains(month)) _storeData.CompleteMonthList.Add(month);
    }

    public bool MonthIsComplete(DateTime date) => _storeData.CompleteMonthList.Contains(MonthText(date));

    public int GetMonthCollectCount() => CountNonEmpty(_storeData.CompleteMonthList);

    /// <summary>
    /// Counts the boxes whose day threshold is reached: with thresholds 5, 10 and 20, 12 days give
    /// 2. GetUnGetRewardCount uses the count as an index limit, so the boxes must be configured in
    /// ascending order of days.
    /// </summary>
    public int GetCompleteRewardCount(int completeDays)
    {
        var count = 0;
        foreach (var reward in Config?.mRewardDatas_ ?? [])
            if (reward is not null && reward.mDay_ <= completeDays) count++;
        return count;
    }

    public List<GamePropData>? GetRewardBoxData(int index)
    {
        var rewards = Config?.mRewardDatas_;
        return rewards is not null && index >= 0 && index < rewards.Count ? rewards[index]?.mRewardProps_ : null;
    }

    public void AddIsGetRewardByIndex(DateTime date, int index)
    {
        var month = MonthText(date);
        if (!_storeData.IsGetRewardList.TryGetValue(month, out var slots))
        {
            slots = new List<string>();
            for (var i = 0; i < DefaultRewardSlots; i++) slots.Add("0");
            _storeData.IsGetRewardList[month] = slots;
        }
        if (index < 0 || index >= slots.Count)
        {
            ILog.Error(string.Format("reward slot {0} is outside month {1}", index, month), Tag);
            return;
        }
        slots[index] = "1";
    }

    public bool CheckRewardIsGetByIndex(DateTime date, int index) =>
        _storeData.IsGetRewardList.TryGetValue(MonthText(date), out var slots)
        && index >= 0 && index < slots.Count && slots[index] == "1";

    public int GetUnGetRewardCount(DateTime date, int completeDays)
    {
        var count = 0;
        var reached = GetCompleteRewardCount(completeDays);
        // With 2 boxes reached and only slot 0 claimed the result is 1; a month without saved
        // slots counts every reached box as unclaimed.
        for (var i = 0; i < reached; i++)
            if (!CheckRewardIsGetByIndex(date, i)) count++;
        return count;
    }

    /// <summary>The latest day still to play, walking back from today; the minimum date when all are done.</summary>
    public DateTime GetMaxUnCompleteDate()
    {
        var start = GetStartDate();
        var date = WallClock.LocalNow.Date;
        while (date >= start)
        {
            // Going back by the day number lands on the last day of the previous month, from the
            // 15th by 15 days, so a completed month costs one step instead of a lookup per day.
            if (MonthIsComplete(date)) date = date.AddDays(-date.Day);
            else if (DayIsComplete(date)) date = date.AddDays(-1);
            else return date;
        }
        return DateTime.MinValue;
    }

    public string GetCompleteDayStr() => DailyChallengeStrings.JoinList(_storeData.CompleteDayList);
    public string GetCompleteMonthStr() => DailyChallengeStrings.JoinList(_storeData.CompleteMonthList);
    public string GetIsGetRewardStr() => DailyChallengeStrings.JoinRewards(_storeData.IsGetRewardList);

    public void SetCompleteDayList(string text) => _storeData.SetCompleteDayList(text);
    public void SetCompleteMonthList(string text) => _storeData.SetCompleteMonthList(text);
    public void SetIsGetRewardList(string text) => _storeData.SetIsGetRewardList(text);

    public void RefreshDailyChallengeLevelIndex()
    {
        var count = GameManager.Instance.GameLevelCountConfig?.GetLevelConfigCountByName(LevelBankName) ?? 0;
        if (count == 0) ILog.Error("挑战关卡路径选择错误或者关卡数据丢失!", Tag);
        var random = StateRandom.Fresh();
        // Below 765 levels the draw starts at 0; from 765 on it starts at index 765, so a bank of
        // 1000 leaves out indexes 0 to 764.
        DailyLevelIndex = count < 765 ? StateRandom.Range(random, 0, count) : StateRandom.Range(random, 765, count);
    }

    /// <summary>Loads the badge of month 1..12; a badge that does not load never reaches the callback.</summary>
    public void GetMonthSpriteAsync(int month, Action<object>? callback)
    {
        var datas = Config?.mDatas_;
        var index = month - 1;
        // Returns without calling back, so a caller must not wait for the callback to go on.
        if (datas is null || index < 0 || index >= datas.Count || datas[index] is null) return;
        // A cached badge is handed over before this method returns, a newly loaded one through the
        // routine, so callers must cope with both orders.
        if (_badges.TryGetValue(index, out var loaded))
        {
            callback?.Invoke(loaded);
            return;
        }
        MetaRoutines.Run(LoadBadge(index, datas[index].mBadge_, callback));
    }

    private IEnumerator LoadBadge(int index, string reference, Action<object>? callback)
    {
        yield return null;
        var sprite = SpriteReference.Load(reference);
        // A failed load is not cached, so the next request tries again.
        if (sprite is null) yield break;
        _badges[index] = sprite;
        callback?.Invoke(sprite);
    }

    private static int CountNonEmpty(List<string>? list)
    {
        var count = 0;
        foreach (var entry in list ?? [])
            if (!string.IsNullOrEmpty(entry)) count++;
        return count;
    }
}
