using Engine.Devices;
using Game.State;

namespace Game.Core.Haptics;

/// <summary>The platform's short UI feedbacks, each checked against the player's vibrate setting.</summary>
public static class HapticFeedbackManager
{
    public static void LightFeedback() => Perform(HapticFeedback.ContextClick);

    public static void MediumFeedback() => Perform(HapticFeedback.VirtualKey);

    // Waits for the setting too: a player who switched vibration off expects no buzz at all.
    public static void HeavyFeedback() => Perform(HapticFeedback.LongPress);

    private static void Perform(HapticFeedback feedback)
    {
        if (GameModuleManager.Instance?.SettingsManager?.VibrateOn != true) return;
        Engine.Devices.Haptics.PerformFeedback(feedback);
    }
}
