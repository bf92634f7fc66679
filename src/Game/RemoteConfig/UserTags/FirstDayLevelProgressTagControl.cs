using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>The level reached on the first day, taken once on the second active day (at its day change or its start).</summary>
public sealed class FirstDayLevelProgressTagControl : BaseUserTagControl
{
    private readonly StoreDataControl? _storeData;

    public FirstDayLevelProgressTagControl(StoreDataControl? storeData, UserTagData? tagData, UserTagStoreData? tagStoreData) : base(tagData, tagStoreData)
    {
        _storeData = storeData;
        Describe("Tag:{0}: 新玩家第2天启动或者持续玩到第2天时，检测第1天的关卡数, 配置:{1} , 当前:{2}, 上传:{3}", TagName, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnAppStart() => CheckLiveDays();

    public override void OnCrossDay() => CheckLiveDays();

    public void CheckLiveDays()
    {
        if (_storeData?.CommonStoreData?.LiveDays != 2 || TagValue.Length > 0 || _storeData.GamePlayData is not { } play) return;
        UpdateTagConfigValue(play.Level);
    }
}
