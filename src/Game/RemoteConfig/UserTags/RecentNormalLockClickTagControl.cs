/*
 * Judges tapping accuracy from two saved lists, locked taps and steps, at a qualifying normal win.
 * The win only opens the check; the ratio comes from the lists. A failed condition leaves the tag
 * as it stands, never resetting it.
 */
using Game.Board.Model;
using Game.Core.Log;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>Set once (the bucket of 1) when the last few small normal boards had fewer locked taps per pair than the target.</summary>
public sealed class RecentNormalLockClickTagControl : BaseUserTagControl
{
    private readonly int _level;
    private readonly int _checkCount;
    private readonly float _targetValue;
    private readonly StoreDataControl? _storeRoot;

    public RecentNormalLockClickTagControl(int level, int checkCount, float targetValue, StoreDataControl? storeRoot,
        UserTagData? tagData, UserTagStoreData? tagStoreData) : base(tagData, tagStoreData)
    {
        _level = level;
        _checkCount = checkCount;
        _targetValue = targetValue;
        _storeRoot = storeRoot;
        var target = UserTagLog.Float(targetValue);
        Describe("Tag:{0},_level={1},_checkCount={2},_targetValue={3}: 在普通模式完成的关卡>{4}关,且不是困难关时，当最近的{5}关错误点击率(RecentTurnGameLockedOperates/RecentTurnGameSteps)<{6},设置标签值为1. 配置:{7} , 当前:{8} , 上传:{9}",
            TagName, level, checkCount, target, level, checkCount, target, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        // The level must lie strictly above the bound: with _level 20, level 20 is skipped and 21
        // is checked.
        if (levelPlayData.GameMode != GameMode.Normal || levelPlayData.Level <= _level || levelPlayData.Difficult > 0) return;
        if (_storeRoot?.GamePlayData is not { } play) return;
        var steps = play.RecentNormalModeLess100GameSteps;
        var taps = play.RecentNormalModeLess100GameClickLockCount;
        if (steps.Count < _checkCount || taps.Count < _checkCount) return;
        float tapSum = 0f, stepSum = 0f;
        // A count of zero or less passes the length test above, so this keeps the sums at 0 and
        // avoids reading past the list ends.
        if (_checkCount > 0)
        {
            tapSum = RecentEntries.Sum(taps, _checkCount);
            stepSum = RecentEntries.Sum(steps, _checkCount);
        }
        // Float division does not throw: 0 / 0 is NaN, which is never below the target, so nothing
        // is set. As an example, 6 taps over 200 steps give 0.03, which passes a target of 0.05.
        if (tapSum / stepSum < _targetValue) UpdateTagConfigValue(1);
    }
}
