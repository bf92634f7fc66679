using Game.Core.Messaging;
using Game.RemoteConfig.SDKABConfig;
using Game.State;
using Game.Tests.BoardView;

namespace Game.Tests.RemoteConfig;

/// <summary>One start of the game through the title page, headless, with the day-1 rate message watched.</summary>
public sealed class SdkTagStartUp : IDisposable
{
    public readonly List<string> ActiveDayAtRateMessage = new();
    public readonly PlayScreenFixture F;

    public SdkTagStartUp()
    {
        F = new PlayScreenFixture(beforeStart: () => MessageHandler.Add(MessageType.SDKTagEvent_CalculatorRewardAD, () =>
            ActiveDayAtRateMessage.Add(GameModuleManager.Instance?.SDKConfigManager?.GetTagValue(SDKTagType.local_active_day) ?? "no manager")));
    }

    public void Dispose() => F.Dispose();
}

/// <summary>The title page opens the SDK tags once per launch, then asks for the day-1 ad rate.</summary>
public sealed class SdkTagStartUpTests(SdkTagStartUp start) : IClassFixture<SdkTagStartUp>
{
    [Fact]
    public void TheStartUp_OpensTheGameOnce_BeforeTheRateMessage()
    {
        Assert.Equal(["1"], start.ActiveDayAtRateMessage);
        Assert.Equal("1", StoreDataControl.Instance!.UserTagData.SDKTagDict["local_active_day"]);
        Assert.DoesNotContain(start.F.Content.Errors, e => e.Contains("SDKAB", StringComparison.Ordinal));
    }
}
