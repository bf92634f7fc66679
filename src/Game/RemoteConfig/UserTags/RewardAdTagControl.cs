/*
 * Holds an ad prefix, a game count and the save root, shows them through read-only properties, and
 * reacts to a game start with nothing but a log line.
 */
using Game.Board.Model;
using Game.Core.Log;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>Rewarded-ad willingness: takes part in the tag system but measures nothing here, so it keeps its stored value.</summary>
public sealed class RewardAdTagControl : BaseUserTagControl
{
    private readonly string _prefix;
    private readonly int _gameCount;
    private readonly StoreDataControl? _storeData;

    public RewardAdTagControl(StoreDataControl? storeData, string prefix, int gameCount, UserTagData? tagData, UserTagStoreData? tagStoreData)
        : base(tagData, tagStoreData)
    {
        _prefix = prefix;
        _gameCount = gameCount;
        _storeData = storeData;
        Describe("Tag:{0}:新关卡开始时，当AdData.NewGameCount=={1},检测前缀prefix=={2}的RewardAdShowDict/RewardAdTimingDict, 配置:{3} , 当前:{4} , 上传:{5}",
            TagName, gameCount, prefix, TagConfigValues, TagValue, IsUpload);
    }

    /// <summary>
    /// These three return the constructor arguments unchanged; no method of this class bases a
    /// decision on them.
    /// </summary>
    public string Prefix => _prefix;
    public int GameCount => _gameCount;
    public StoreDataControl? StoreRoot => _storeData;

    public override void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
        // Only a new game logs; other starts pass silently, and neither path calls
        // UpdateTagConfigValue.
        if (isNewGame) TodoLog.Warning("广告相关数据");
    }
}
