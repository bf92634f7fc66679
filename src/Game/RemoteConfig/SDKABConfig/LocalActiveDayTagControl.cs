using System.Globalization;
using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>"local_active_day": the number of days the app was used, measured at each launch.</summary>
public sealed class LocalActiveDayTagControl(SDKUseTagData data, UserTagStoreData storeData, Func<int> liveDays)
    : BaseSDKUseTagControl(data, storeData, string.Empty)
{
    public override void OnOpenGame() => ChangeValue(liveDays().ToString(CultureInfo.InvariantCulture));
}
