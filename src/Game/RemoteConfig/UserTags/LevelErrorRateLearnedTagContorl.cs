using Game.Board.Model;
using Game.Core.Log;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>
/// Set (the bucket of 1.0) at the first normal-mode win after the last few error rates all stayed below a bound;
/// the first such tag to hold also notes the level in <see cref="UserTagStoreData.PassNewLevel"/>.
/// </summary>
public sealed class LevelErrorRateLearnedTagContorl : BaseUserTagControl
{
    private readonly int _checkLevelCount;
    private readonly float _checkClampedRate;
    private readonly StoreDataControl? _storeData;

    public LevelErrorRateLearnedTagContorl(int checkLevelCount, float checkClampedRate, StoreDataControl? storeRoot,
        UserTagData? tagData, UserTagStoreData? tagStoreData) : base(tagData, tagStoreData)
    {
        _checkLevelCount = checkLevelCount;
        _checkClampedRate = checkClampedRate;
        _storeData = storeRoot;
        var rate = UserTagLog.Float(checkClampedRate);
        var rule = checkClampedRate <= 0
            ? "设置值为1, 设置UnderStandRuleLevel为当前关卡"
            : "最近" + checkLevelCount + "次Play.RecentNormalClampedRate低于" + rate + "，设置值为1, 设置UnderStandRuleLevel为当前关卡";
        Describe("Tag:{0}, _checkLevelCount={1}, _checkClampedRate={2}:普通模式过关时,{3}，配置:{4} , 当前:{5} , 上传:{6}",
            TagName, checkLevelCount, rate, rule, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal) return;
        if (_checkLevelCount > 0)
        {
            var rates = _storeData?.GamePlayData?.RecentNormalModeClickLockRate;
            if (rates is null || rates.Count < _checkLevelCount) return;
            for (var i = rates.Count - _checkLevelCount; i < rates.Count; i++)
                if (!(rates[i] < _checkClampedRate)) return; // NaN counts as not below
        }
        var section = TagStoreData;
        if (section is not null && section.PassNewLevel <= 0) section.PassNewLevel = levelPlayData.Level;
        UpdateTagConfigValue(1.0f);
    }
}
