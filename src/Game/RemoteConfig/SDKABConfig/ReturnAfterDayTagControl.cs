using System.Globalization;
using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>"return_after_day": the days missed before this launch (0: the previous open was the day before).</summary>
public sealed class ReturnAfterDayTagControl(SDKUseTagData data, UserTagStoreData storeData, Func<int> loginIntervalDay)
    : BaseSDKUseTagControl(data, storeData, string.Empty)
{
    public override void OnOpenGame()
    {
        var interval = loginIntervalDay();
        if (interval > 0) ChangeValue((interval - 1).ToString(CultureInfo.InvariantCulture));
    }
}
