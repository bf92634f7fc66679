using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>The bucket of the days the game ran; computed at creation (before today is counted) and at each day change.</summary>
public sealed class PlayerLivingDaysControl : BaseUserTagControl
{
    private readonly StoreDataControl? _storeData;

    public PlayerLivingDaysControl(StoreDataControl? storeData, UserTagData? tagData, UserTagStoreData? tagStoreData) : base(tagData, tagStoreData)
    {
        _storeData = storeData;
        Describe("Tag:{0}: 活跃天数改变时，设置为当前活跃天数对应的标签值, 配置:{1} , 当前:{2} , 上传:{3}", TagName, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnCrossDay() => UpdateLivingState();

    public void UpdateLivingState()
    {
        if (_storeData?.CommonStoreData is { } common) UpdateTagConfigValue(common.LiveDays);
    }
}
