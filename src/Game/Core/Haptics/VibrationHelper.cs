using Engine;
using Engine.Devices;
using Engine.Diagnostics;

namespace Game.Core.Haptics;

/// <summary>The global haptics switch; designed patterns play only when it is on and the device controls amplitude.</summary>
public static class VibrationHelper
{
    /// <summary>Length of the one plain vibration given when a typed haptic cannot be played.</summary>
    public const long PlainVibrationMilliseconds = 400;

    public static bool sVibrationEnable_ = true;
    public static bool sAmplitudesSupport_ = true;

    /// <summary>Asks the device whether it controls amplitude; tests put a device of their own here.</summary>
    public static Func<bool> AmplitudeControlQuery { get; set; } = () => Engine.Devices.Haptics.HasAmplitudeControl;

    /// <summary>The switch as the settings set it at start-up.</summary>
    public static bool sVibrationEnable
    {
        get => sVibrationEnable_;
        set => sVibrationEnable_ = value;
    }

    public static bool sAmplitudesSupport => sAmplitudesSupport_;

    public static bool AmplitudesSupport => sAmplitudesSupport_;

    public static void GlobleInit()
    {
        sAmplitudesSupport_ = AmplitudeControlQuery();
        EngineLog.Info(string.Format("kez==== AndroidHasAmplitudeControl = {0}", sAmplitudesSupport_));
    }

    public static void SetVibrationEnable(bool e) => sVibrationEnable_ = e;

    /// <summary>
    /// A designed pattern. The desktop device plays the Android waveform; the iOS pattern, the controller rumble
    /// and the routine host have no device here and are accepted only to keep the call whole.
    /// </summary>
    public static void VibrationAdvance(string? iOSJSONString, long[]? androidPattern, int[]? androidAmplitudes, int androidRepeat,
        long[]? rumblePattern, float[]? rumbleLowFreqAmplitudes, float[]? rumbleHighFreqAmplitudes, int rumbleRepeat,
        HapticType? fallbackOldiOS = null, Component? routineHost = null, int controllerID = -1, bool threaded = false)
    {
        if (!sVibrationEnable_ || !sAmplitudesSupport_ || androidPattern is null) return;
        Engine.Devices.Haptics.Vibrate(androidPattern, androidAmplitudes, androidRepeat);
    }

    public static void VibrationByType(HapticType type, bool defaultToRegularVibrate)
    {
        if (!sVibrationEnable_) return;
        if (sAmplitudesSupport_) Engine.Devices.Haptics.Play(type, defaultToRegularVibrate);
        else Engine.Devices.Haptics.Vibrate(PlainVibrationMilliseconds);
    }
}
