using Game.Core.Time;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>
/// Seconds from a reference time to the first start. The reference is the present time, as nothing here knows the
/// package's install date, so the difference is negative and the tag stays without value.
/// </summary>
public sealed class FirstLogDelayTagControl : BaseUserTagControl
{
    private readonly StoreDataControl? _storeData;

    public FirstLogDelayTagControl(StoreDataControl? storeData, UserTagData? tagData, UserTagStoreData? tagStoreData) : base(tagData, tagStoreData)
    {
        _storeData = storeData;
        Describe("Tag:{0}: 安卓平台应用启动时，检测InstallTime和 DeviceDefine.GetInstallDate()的检测时间, 配置:{1} , 当前:{2} , 上传:{3}",
            TagName, TagConfigValues, TagValue, IsUpload);
    }

    public override void OnAppStart()
    {
        if (TagValue.Length > 0 || _storeData?.CommonStoreData is not { } common) return;
        var seconds = (common.InstallTime - GetInstallTime()).TotalSeconds;
        if (seconds >= 0) UpdateTagConfigValue((float)seconds);
    }

    public DateTime GetInstallTime() => WallClock.LocalNow;
}
