using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>Copies a dynamic step-time tag at one level's normal-mode win; the input has already heard the same win.</summary>
public sealed class StaticStepTimeTagControl : BaseUserTagControl
{
    private readonly int _level;
    private readonly BaseUserTagControl? _dependedLogic;

    public StaticStepTimeTagControl(int level, UserTagData? tagData, UserTagStoreData? tagStoreData, BaseUserTagControl? dynamicLogic)
        : base(tagData, tagStoreData)
    {
        _level = level;
        _dependedLogic = dynamicLogic;
        Describe("Tag:{0}: 普通模式第{1}关卡胜利后，更新逻辑：{2}", TagName, level, dynamicLogic?.ToString() ?? string.Empty);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal || levelPlayData.Level != _level || _dependedLogic is null) return;
        SetTagConfigValue(_dependedLogic.TagValue);
    }
}
