using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>The play time of one level, at its win in any mode that reaches the tags.</summary>
public sealed class LevelTimeTagControl : BaseUserTagControl
{
    private readonly int _level;

    public LevelTimeTagControl(int level, UserTagData? tagData, UserTagStoreData? tagStoreData) : base(tagData, tagStoreData)
    {
        _level = level;
        Describe("Tag:{0}: 第{1}关胜利后，设置关卡游戏时间(playData.GameTime)。配置:{2} , 当前:{3} , 上传:{4}",
            TagName, level, TagConfigBars, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.Level == _level) UpdateTagConfigValue(levelPlayData.GameTime);
    }
}
