using Engine.Devices;
using Game.Core.Log;

namespace Game.Core.Haptics;

/// <summary>The platform's short UI feedbacks, each checked against the player's vibrate setting.</summary>
public static class HapticFeedbackManager
{
    private static bool _reportedNoSetting;

    /// <summary>The current player's vibrate setting (null while there is none); installed by the game at start-up.</summary>
    public static Func<IVibrateSetting?>? VibrateSetting { get; set; }

    /// <summary>Tests: a new run reports a missing setting again.</summary>
    internal static void ResetForTests() => _reportedNoSetting = false;

    public static void LightFeedback() => Perform(HapticFeedback.ContextClick);

    public static void MediumFeedback() => Perform(HapticFeedback.VirtualKey);

    // Waits for the setting too: a player who switched vibration off expects no buzz at all.
    public static void HeavyFeedback() => Perform(HapticFeedback.LongPress);

    private static void Perform(HapticFeedback feedback)
    {
        if (!IsVibrateOn()) return;
        Engine.Devices.Haptics.PerformFeedback(feedback);
    }

    private static bool IsVibrateOn()
    {
        var setting = VibrateSetting;
        if (setting is null)
        {
            // Without a setting to ask, stay silent: no buzz the player may have switched off.
            if (!_reportedNoSetting) ILog.Error("no vibrate setting installed; haptic feedback stays off", nameof(HapticFeedbackManager));
            _reportedNoSetting = true;
            return false;
        }
        return setting()?.VibrateOn == true;
    }
}
