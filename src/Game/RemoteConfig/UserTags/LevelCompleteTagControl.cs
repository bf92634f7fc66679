using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>Set (the bucket of 1) at the first normal-mode win of a level at or above the target.</summary>
public sealed class LevelCompleteTagControl : BaseUserTagControl
{
    private readonly int _targetLevel;

    public LevelCompleteTagControl(int level, UserTagData? tagData, UserTagStoreData? storeData) : base(tagData, storeData)
    {
        _targetLevel = level;
        Describe("Tag:{0}: 在普通模式完成关卡超过{1}关时，设置标签值为1. 配置:{2} , 当前:{3} , 上传:{4}",
            TagName, level, TagConfigBars, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode == GameMode.Normal && levelPlayData.Level >= _targetLevel) UpdateTagConfigValue(1);
    }
}
