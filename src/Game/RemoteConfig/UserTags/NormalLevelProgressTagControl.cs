/*
 * Feeds the tag from the win event alone, with no saved history.
 */
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>The bucket of the level just won in normal mode.</summary>
public sealed class NormalLevelProgressTagControl : BaseUserTagControl
{
    public NormalLevelProgressTagControl(UserTagData? tagData, UserTagStoreData? storeData) : base(tagData, storeData) =>
        Describe("Tag:{0}: 在普通模式完成关卡时，设置标签值为当前关卡序号对应标签值, 配置:{1} , 当前:{2} , 上传:{3}",
            TagName, TagConfigValues, TagValue, IsUpload);

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        // The mode test keeps level numbers of other modes from replacing normal progress; the raw
        // number goes to the base class.
        if (levelPlayData.GameMode == GameMode.Normal) UpdateTagConfigValue(levelPlayData.Level);
    }
}
