/*
 * Turns each normal-mode win into a tag value that cycles with the level number: the win hook
 * takes the remainder and hands it to the base class.
 */
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>The bucket of the normal-mode level just won, modulo the interval.</summary>
public sealed class LevelIntervalTagLogic : BaseUserTagControl
{
    private readonly int _levelInterval;

    public LevelIntervalTagLogic(int leveInterval, UserTagData? tagData, UserTagStoreData? tagStoreData) : base(tagData, tagStoreData)
    {
        _levelInterval = leveInterval;
        Describe("Tag:{0},_levelInterval={1},普通模式游戏过关时,设置为当前关卡数%{2},配置:{3} , 当前:{4} , 上传:{5}",
            TagName, leveInterval, leveInterval, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        // The zero test matters because an integer remainder by zero throws; with interval 5,
        // level 12 gives 2 and level 15 gives 0.
        if (levelPlayData.GameMode == GameMode.Normal && _levelInterval != 0) UpdateTagConfigValue(levelPlayData.Level % _levelInterval);
    }
}
