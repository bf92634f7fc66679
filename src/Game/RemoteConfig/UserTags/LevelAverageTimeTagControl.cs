using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>The average time of the first levels: normal-mode time in total over the level count, at that level's win.</summary>
public sealed class LevelAverageTimeTagControl : BaseUserTagControl
{
    private readonly int _level;
    private readonly StoreDataControl? _storeData;

    public LevelAverageTimeTagControl(StoreDataControl? storeData, int level, UserTagData? tagData, UserTagStoreData? tagStoreData)
        : base(tagData, tagStoreData)
    {
        _level = level;
        _storeData = storeData;
        Describe("Tag:{0}: 第{1}关胜利后，检测前{2}关的平均游戏时间, 配置:{3} , 当前:{4} , 上传:{5}",
            TagName, level, level, TagConfigBars, TagValue, IsUpload);
    }

    // Travel wins of the same level count too: the mode is not tested.
    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.Level != _level || _level == 0 || _storeData?.GamePlayData is not { } play) return;
        UpdateTagConfigValue((float)play.NormalModeTotalTime / _level);
    }
}
