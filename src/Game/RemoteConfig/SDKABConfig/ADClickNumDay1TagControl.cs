using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>"ad_click_num_1": rewarded ads asked for on the first day, with or without one loaded.</summary>
public sealed class ADClickNumDay1TagControl(SDKUseTagData data, UserTagStoreData storeData, Func<int> liveDays)
    : BaseSDKUseTagControl(data, storeData, string.Empty)
{
    public override void OnClickAD()
    {
        if (liveDays() == 1) AddValue(1);
    }
}
