/*
 * Freezes another tag's bucket at a chosen level: a matching win reads the input control's current
 * value, so the input must have handled that same win first, which row order provides.
 */
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>Copies the dynamic error-rate tag at one level's normal-mode win, unless that tag has no value.</summary>
public sealed class DynamicErrorRateInLevelTagControl : BaseUserTagControl
{
    private readonly int _level;
    private readonly BaseUserTagControl? _dependedLogic;

    public DynamicErrorRateInLevelTagControl(int level, UserTagData? tagData, UserTagStoreData? tagStoreData, BaseUserTagControl? dynamicLogic)
        : base(tagData, tagStoreData)
    {
        _level = level;
        _dependedLogic = dynamicLogic;
        Describe("Tag:{0}: 普通模式第{1}关卡胜利后，更新逻辑：{2}", TagName, level, dynamicLogic?.ToString() ?? string.Empty);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal || levelPlayData.Level != _level) return;
        if (_dependedLogic is null || _dependedLogic.TagValue.Length == 0) return;
        // The input's value is a bucket text and not a rate, so it is set directly instead of
        // going through UpdateTagConfigValue.
        SetTagConfigValue(_dependedLogic.TagValue);
    }
}
