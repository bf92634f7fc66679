/*
 * Listens for normal-mode wins but decides by the saved win counter, not by the level number in
 * the event.
 */
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>Set (the bucket of 1) at a normal-mode win once the normal win count, this win included, reaches the target.</summary>
public sealed class NormalModeWinCountTagControl : BaseUserTagControl
{
    private readonly int _targetLevel;
    private readonly StoreDataControl? _storeData;

    public NormalModeWinCountTagControl(int level, StoreDataControl? storeData, UserTagData? tagData, UserTagStoreData? tagStoreData)
        : base(tagData, tagStoreData)
    {
        _targetLevel = level;
        _storeData = storeData;
        Describe("Tag:{0},_targetLevel={1}: 普通模式游戏过关时,Play.NormalWinCount>{2}时设置为1，配置:{3} , 当前:{4} , 上传:{5}",
            TagName, level, level, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal || _storeData?.GamePlayData is not { } play) return;
        // At or above, not equality, so a save already past the target still qualifies at its next
        // normal win: with target 10, a count of 9 does nothing while 10 and 14 both update.
        if (play.NormalModeWinCount >= _targetLevel) UpdateTagConfigValue(1);
    }
}
