/*
 * Reports a count carried by the win itself, so it needs no saved history.
 */
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>The locked-tile taps of one level's normal-mode win.</summary>
public sealed class NormalLevelClickLockTagControl : BaseUserTagControl
{
    private readonly int _level;

    public NormalLevelClickLockTagControl(int level, UserTagData? tagData, UserTagStoreData? tagStoreData) : base(tagData, tagStoreData)
    {
        _level = level;
        Describe("Tag:{0}: 普通模式通过第{1}关时,更新错误点击次数，配置:{2} , 当前:{3} , 上传:{4}", TagName, level, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        // Both tests must hold: the same level number won in another mode is ignored, and wins of
        // other levels leave the tag as it was.
        if (levelPlayData.GameMode == GameMode.Normal && levelPlayData.Level == _level) UpdateTagConfigValue(levelPlayData.ClickLockCount);
    }
}
