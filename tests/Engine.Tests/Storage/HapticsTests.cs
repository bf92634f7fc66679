using Engine.Devices;
using Engine.Hosting;

namespace Engine.Tests.Storage;

public class HapticsTests
{
    [Fact]
    public void Desktop_CannotVibrate_ButReportsAmplitudeControl_AndRecordsEachCall()
    {
        using var host = new HeadlessHost();
        long[] pattern = [0, 30, 20, 30];

        Assert.False(Haptics.IsSupported);
        Assert.True(Haptics.HasAmplitudeControl);
        Assert.Equal(HapticKind.None, Haptics.LastRequest.Kind);

        Haptics.Vibrate(40);
        Assert.Equal(new HapticRequest(HapticKind.Vibrate, 40), Haptics.LastRequest);
        Haptics.Vibrate(pattern, [0, 255, 0, 128]);
        Assert.Same(pattern, Haptics.LastRequest.Pattern);
        Assert.Equal(-1, Haptics.LastRequest.Repeat);
        Haptics.PerformFeedback(HapticFeedback.ContextClick);
        Assert.Equal(HapticFeedback.ContextClick, Haptics.LastRequest.Feedback);
        Haptics.Cancel();

        Assert.Equal(4, Haptics.RequestCount);
        Assert.Equal(HapticKind.Cancel, Haptics.LastRequest.Kind);
    }
}
