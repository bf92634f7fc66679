/*
 * Checks which vibration requests reach the device under different switches, settings and device
 * abilities. Calls go through the game's helpers, and the tests then read the last request and the
 * request count from the engine's device. Much of the state is static, so each test starts with a
 * new game host and reinstalls the links between core code and game state.
 */
using Engine.Diagnostics;
using Engine.Devices;
using Engine.Hosting;
using Game.Core.Haptics;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.Core;

public class HapticsTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public HapticsTests() => CoreSeams.Install();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, true, HapticKind.None, HapticKind.None)]
    [InlineData(false, false, HapticKind.None, HapticKind.None)]
    [InlineData(true, true, HapticKind.Pattern, HapticKind.Typed)]
    [InlineData(true, false, HapticKind.None, HapticKind.Vibrate)] // no amplitude control: one plain buzz
    public void SwitchAndAmplitudeSupport_DecideWhatPlays(bool enabled, bool amplitudes, HapticKind advance, HapticKind byType)
    {
        VibrationHelper.SetVibrationEnable(enabled);
        VibrationHelper.sAmplitudesSupport_ = amplitudes;

        VibrationHelper.VibrationAdvance("{}", [0, 20], [0, 255], -1, null, null, null, -1);
        Assert.Equal(advance, Engine.Devices.Haptics.LastRequest.Kind);
        // Clears the first request, so that the next check cannot pass on a leftover one.
        Engine.Devices.Haptics.Device.ClearRequests();
        VibrationHelper.VibrationByType(HapticType.LightImpact, false);
        Assert.Equal(byType, Engine.Devices.Haptics.LastRequest.Kind);
    }

    [Theory]
    [InlineData(true, true, true)]   // the desktop reports amplitude control: the player's setting stays
    [InlineData(false, false, false)]
    public void VibrateManagerInit_SwitchesVibrationOffOnlyWithoutAmplitudeControl(bool amplitudes, bool settingAfter, bool switchAfter)
    {
        // The query has to be in place before Init, which asks it and may turn the player's
        // setting off.
        VibrationHelper.AmplitudeControlQuery = () => amplitudes;
        var settings = new SettingsManager { VibrateOn = true };

        new VibrateManager().Init(settings);

        Assert.Equal(settingAfter, settings.VibrateOn);
        Assert.Equal(switchAfter, VibrationHelper.sVibrationEnable);
    }

    [Fact]
    public void DesktopDevice_KeepsThePlayersSetting()
    {
        // No query is replaced here, so this covers the answer the desktop device gives by itself.
        var settings = new SettingsManager { VibrateOn = true };
        new VibrateManager().Init(settings);

        Assert.True(settings.VibrateOn);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Feedbacks_FollowTheVibrateSetting(bool vibrateOn, int requests)
    {
        _game.UseHub(new GameModuleManager { SettingsManager = new SettingsManager { VibrateOn = vibrateOn } });

        HapticFeedbackManager.MediumFeedback();
        new VibrateManager().PlayVibrate(VibrateLevel.Level2);

        // Two calls are made, yet one request is expected with the setting on, and its feedback is
        // VirtualKey.
        Assert.Equal(requests, Engine.Devices.Haptics.RequestCount);
        if (requests > 0) Assert.Equal(HapticFeedback.VirtualKey, Engine.Devices.Haptics.LastRequest.Feedback);
    }

    [Fact]
    public void NoSettingInstalled_FeedbackStaysOffAndIsLogged()
    {
        _game.UseHub(new GameModuleManager { SettingsManager = new SettingsManager { VibrateOn = true } });
        // Cuts the link to the player's setting. Vibration is on in the hub, but without the link
        // feedback counts as off and an error is logged.
        HapticFeedbackManager.VibrateSetting = null;
        using var log = new LogCapture();

        HapticFeedbackManager.LightFeedback();

        Assert.Equal(0, Engine.Devices.Haptics.RequestCount);
        Assert.Contains(log.Lines, l => l.Type == LogType.Error && l.Message.Contains("no vibrate setting"));
        // Reinstalling restores the link, and the same call then produces exactly one request.
        CoreSeams.Install();
        HapticFeedbackManager.LightFeedback();
        Assert.Equal(1, Engine.Devices.Haptics.RequestCount);
    }

    [Fact]
    public void NoSettingInstalled_IsLoggedAgainInTheNextRun()
    {
        HapticFeedbackManager.VibrateSetting = null;
        HapticFeedbackManager.LightFeedback();
        // Ends the first run after its error was logged. A new host must make the error appear
        // again, so a record of having reported it may not outlive the run.
        _game.Dispose();

        using var next = new GameTestHost();
        HapticFeedbackManager.VibrateSetting = null;
        // Capture starts only now, so the error found below must come from the second run.
        using var log = new LogCapture();
        HapticFeedbackManager.LightFeedback();

        Assert.Contains(log.Lines, l => l.Type == LogType.Error && l.Message.Contains("no vibrate setting"));
    }
}
