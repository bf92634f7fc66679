namespace Game.Core.Haptics;

/// <summary>The start-up check of the device; the board's vibrate calls land here and do nothing.</summary>
public class VibrateManager
{
    /// <summary>A device that cannot control strength gets vibration switched off, in the settings and globally.</summary>
    public void Init(IVibrateSetting? settingsManager)
    {
        VibrationHelper.GlobleInit();
        if (VibrationHelper.AmplitudesSupport) return;
        if (settingsManager is not null) settingsManager.VibrateOn = false;
        VibrationHelper.SetVibrationEnable(false);
    }

    public void SetVibrateState(bool on) { }

    public void PlayVibrate(VibrateLevel level) { }
}
