/*
 * Counts saved active-day numbers that fall in a window ending yesterday; the day-change hook and
 * any direct caller share the one public method.
 */
using Game.Core.Time;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>At a day change: on how many of the activeDay days before today the game ran (today itself excluded).</summary>
public sealed class RecentLogTimeTagControl : BaseUserTagControl
{
    private readonly int _checkDay;
    private readonly int _activeDay;
    private readonly StoreDataControl? _storeData;

    public RecentLogTimeTagControl(int checkDay, int activeDay, StoreDataControl? storeData, UserTagData? tagData, UserTagStoreData? tagStoreData)
        : base(tagData, tagStoreData)
    {
        _checkDay = checkDay;
        _activeDay = activeDay;
        _storeData = storeData;
        Describe("Tag:{0},_checkDay={1},_activeDay={2}:跨天时,当登录天数>={3}时，检测最近{4}天内登录的天数。配置:{5} , 当前:{6} , 上传:{7}",
            TagName, checkDay, activeDay, checkDay, activeDay, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnCrossDay() => UpdateActiveDay();

    public void UpdateActiveDay()
    {
        var days = _storeData?.CommonStoreData?.RecentActiveDaysTime;
        // The minimum is a number of recorded entries, not a date span; with fewer, the tag stays
        // unchanged instead of becoming 0.
        if (days is null || days.Count < _checkDay) return;
        long today = WallClock.LocalNow.TotalOfDays();
        var count = 0;
        // With today 100 and _activeDay 7, days 93 to 99 count and 100 does not; a day listed
        // twice would count twice.
        foreach (var day in days)
            if (today - _activeDay <= day && day < today) count++;
        UpdateTagConfigValue(count);
    }
}
