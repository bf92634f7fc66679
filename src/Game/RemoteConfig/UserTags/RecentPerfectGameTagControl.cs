/*
 * Uses the normal-mode win of one configured level as the moment to read the saved perfect-game
 * list, then passes on a count of its newest entries.
 */
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>How many of the last few normal wins were perfect, at one level's normal-mode win.</summary>
public sealed class RecentPerfectGameTagControl : BaseUserTagControl
{
    private readonly int _checkLevel;
    private readonly int _checkCount;
    private readonly StoreDataControl? _storeRoot;

    public RecentPerfectGameTagControl(int checkLevel, int checkCount, StoreDataControl? storeRoot, UserTagData? tagData, UserTagStoreData? tagStoreData)
        : base(tagData, tagStoreData)
    {
        _checkLevel = checkLevel;
        _checkCount = checkCount;
        _storeRoot = storeRoot;
        Describe("Tag:{0},_checkLevel={1},_checkCount={2}: 在普通模式完成第{3}关时,设置标签值为RecentPerfectGames列表中最近{4}个数>0的数量. 配置:{5} , 当前:{6} , 上传:{7}",
            TagName, checkLevel, checkCount, checkLevel, checkCount, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal || levelPlayData.Level != _checkLevel) return;
        var games = _storeRoot?.GamePlayData?.RecentNormalModePerfectGames;
        // A null or too short list gives no update, while a full one without perfect games does
        // report 0. With _checkCount 3, the list 1, 0, 1, 1, 0 is read as 1, 1, 0 and gives 2.
        if (RecentEntries.Has(games, _checkCount)) UpdateTagConfigValue(RecentEntries.CountAboveZero(games!, _checkCount));
    }
}
