using Game.Core.Messaging;
using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>
/// "ad_click_view_rate_1": the first day's rewarded views over its requests, worked out at each launch from the
/// second day on; with no first-day request the tag keeps its value.
/// </summary>
public sealed class ADClickViewRateDay1TagControl : BaseSDKUseTagControl
{
    private readonly Func<int> _liveDays;
    private readonly Func<SDKTagType, string> _tagValue;

    public ADClickViewRateDay1TagControl(SDKUseTagData data, UserTagStoreData storeData, Func<int> liveDays, Func<SDKTagType, string> tagValue)
        : base(data, storeData, string.Empty)
    {
        _liveDays = liveDays;
        _tagValue = tagValue;
        MessageHandler.Add(MessageType.SDKTagEvent_CalculatorRewardAD, Calculate);
    }

    private void Calculate()
    {
        if (_liveDays() < 2) return;
        var views = ReadInt(_tagValue(SDKTagType.ad_view_success_1), out var v) ? v : 0;
        var clicks = ReadInt(_tagValue(SDKTagType.ad_click_num_1), out var c) ? c : 0;
        if (clicks <= 0) return;
        ChangeValue(FloatText((float)views / clicks));
    }
}
