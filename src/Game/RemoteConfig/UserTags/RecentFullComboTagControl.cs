using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>Set (the bucket of 1) at a win once enough of the last few won games of any mode were all-combo games.</summary>
public sealed class RecentFullComboTagControl : BaseUserTagControl
{
    private readonly StoreDataControl? _storeData;
    private readonly int _checkCount;
    private readonly int _fullComboCount;

    public RecentFullComboTagControl(int checkCount, int fullComboCount, StoreDataControl? storeData, UserTagData? tagData, UserTagStoreData? tagStoreData)
        : base(tagData, tagStoreData)
    {
        _storeData = storeData;
        _checkCount = checkCount;
        _fullComboCount = fullComboCount;
        Describe("Tag:{0},_checkCount={1},_fullComboCount={2}:游戏过关时,最近{3}次的fullCombo数量>={4}时，设置为1。配置:{5} , 当前:{6} , 上传:{7}",
            TagName, checkCount, fullComboCount, checkCount, fullComboCount, TagConfigValues, TagValue, IsUpload);
    }

    // The mode is not tested; the list holds daily-challenge wins too.
    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        var states = _storeData?.GamePlayData?.RecentAllComboStates;
        if (!RecentEntries.Has(states, _checkCount)) return;
        if (RecentEntries.CountAboveZero(states!, _checkCount) >= _fullComboCount) UpdateTagConfigValue(1);
    }
}
