/*
 * Carries one clip's waveform and played flag from GameCustomClip to GameCustomMixerBehaviour.
 */
using Engine.Timeline;
using Game.Core.Haptics;

namespace Game.Core.Timeline;

public sealed class GameCustomBehaviour : PlayableBehaviour
{
    public string mCustomContent_ = string.Empty;
    public HapticWave? mHapticWave_;
    public bool clipExecuted;
}
