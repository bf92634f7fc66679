using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>"ad_view_success_1": rewarded ads watched to their reward on the first day.</summary>
public sealed class ADViewSucessDay1TagControl(SDKUseTagData data, UserTagStoreData storeData, Func<int> liveDays)
    : BaseSDKUseTagControl(data, storeData, string.Empty)
{
    public override void OnSuccessAD()
    {
        if (liveDays() == 1) AddValue(1);
    }
}
