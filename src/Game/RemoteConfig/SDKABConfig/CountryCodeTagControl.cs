using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>"country_code_tag": the country the SDK reports, measured at each launch.</summary>
public sealed class CountryCodeTagControl(SDKUseTagData data, UserTagStoreData storeData, Func<string> country)
    : BaseSDKUseTagControl(data, storeData, string.Empty)
{
    public override void OnOpenGame() => ChangeValue(country() ?? string.Empty);
}
