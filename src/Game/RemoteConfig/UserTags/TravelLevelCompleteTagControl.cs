using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>Set (the bucket of 1) at the first travel win of a level at or above the target.</summary>
public sealed class TravelLevelCompleteTagControl : BaseUserTagControl
{
    private readonly int _targetLevel;

    public TravelLevelCompleteTagControl(int level, UserTagData? tagData, UserTagStoreData? tagStoreData) : base(tagData, tagStoreData)
    {
        _targetLevel = level;
        Describe("Tag:{0}: 在旅途活动完成关卡超过{1}关时，设置标签值为1, 配置:{2} , 当前:{3} , 上传:{4}",
            TagName, level, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode == GameMode.Journey && levelPlayData.Level >= _targetLevel) UpdateTagConfigValue(1);
    }
}
