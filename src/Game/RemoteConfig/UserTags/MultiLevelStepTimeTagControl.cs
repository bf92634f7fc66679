/*
 * Waits for the normal-mode win of one configured level, then divides two sums taken from the
 * saved recent-game lists and passes the quotient to the base class.
 */
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>Seconds per pair over the last few normal wins, at the normal-mode win of one level.</summary>
public sealed class MultiLevelStepTimeTagControl : BaseUserTagControl
{
    private readonly int _level;
    private readonly int _checkCount;
    private readonly StoreDataControl? _storeData;

    public MultiLevelStepTimeTagControl(int level, int checkCount, StoreDataControl? storeData, UserTagData? tagData, UserTagStoreData? tagStoreData)
        : base(tagData, tagStoreData)
    {
        _level = level;
        _checkCount = checkCount;
        _storeData = storeData;
        Describe("Tag:{0}: 普通模式通过第{1}关时,更新前{2}局的平均单步时间，配置:{3} , 当前:{4} , 上传:{5}",
            TagName, level, checkCount, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal || levelPlayData.Level != _level) return;
        if (_storeData?.GamePlayData is not { } play) return;
        var steps = play.RecentNormalModeGameSteps;
        var times = play.RecentNormalModeGameTimes;
        // Has also rejects a null list and a count of zero or less, so Sum cannot start before
        // index 0; a shorter history leaves the tag unchanged.
        if (!RecentEntries.Has(steps, _checkCount) || !RecentEntries.Has(times, _checkCount)) return;
        // Long games weigh more: times 60 and 90 over steps 30 and 20 give 150 / 50 = 3, not the
        // 3.25 of averaged per-game rates.
        UpdateTagConfigValue(RecentEntries.Sum(times, _checkCount) / RecentEntries.Sum(steps, _checkCount));
    }
}
