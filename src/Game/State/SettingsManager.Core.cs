using Engine.Hosting;
using Game.Core.Haptics;
using CoreSound = Game.Core.Sound.SoundManager;

namespace Game.State;

public partial class SettingsManager
{
    // The core sound manager is a scene singleton: without a running host there is nothing to mute.
    partial void ApplyMusicMute(bool mute)
    {
        if (EngineHost.Current is not null) CoreSound.Instance?.SetMusicMute(mute);
    }

    partial void ApplySoundMute(bool mute)
    {
        if (EngineHost.Current is not null) CoreSound.Instance?.SetSoundMute(mute);
    }

    partial void ApplyVibrationEnable(bool enable) => VibrationHelper.sVibrationEnable = enable;
}
