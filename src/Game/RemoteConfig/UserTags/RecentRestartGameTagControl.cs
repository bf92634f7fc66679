/*
 * Uses the normal-mode win of one configured level as the moment to read the saved restart counts,
 * then passes on the total of its newest entries.
 */
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>The restarts of the last few normal wins added up, at one level's normal-mode win.</summary>
public sealed class RecentRestartGameTagControl : BaseUserTagControl
{
    private readonly int _checkLevel;
    private readonly int _checkCount;
    private readonly StoreDataControl? _storeRoot;

    public RecentRestartGameTagControl(int checkLevel, int checkCount, StoreDataControl? storeRoot, UserTagData? tagData, UserTagStoreData? tagStoreData)
        : base(tagData, tagStoreData)
    {
        _checkLevel = checkLevel;
        _checkCount = checkCount;
        _storeRoot = storeRoot;
        Describe("Tag:{0},_checkLevel={1},_checkCount={2}: 在普通模式完成第{3}关时,设置标签值为RecentRestartCount的最近{4}个数的累加值. 配置:{5} , 当前:{6} , 上传:{7}",
            TagName, checkLevel, checkCount, checkLevel, checkCount, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal || levelPlayData.Level != _checkLevel) return;
        var counts = _storeRoot?.GamePlayData?.RecentNormalModeRestartCounts;
        // Has must come first, as SumInt checks neither null nor length; a short history gives no
        // partial total. With _checkCount 3, the list 2, 0, 1, 3 adds 0 + 1 + 3 and gives 4.
        if (RecentEntries.Has(counts, _checkCount)) UpdateTagConfigValue(RecentEntries.SumInt(counts!, _checkCount));
    }
}
