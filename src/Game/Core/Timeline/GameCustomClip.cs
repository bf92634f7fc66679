using Engine;
using Engine.Timeline;
using Game.Core.Haptics;

namespace Game.Core.Timeline;

/// <summary>A haptic clip: plays its waveform once when the playhead enters it.</summary>
public sealed class GameCustomClip : PlayableAsset
{
    public GameCustomBehaviour template = new();
    public string mCustomContent_ = string.Empty;
    public HapticWave? mHapticWave_;

    public override PlayableBehaviour CreatePlayable(PlayableDirector director, SceneObject owner) => new GameCustomBehaviour
    {
        mCustomContent_ = mCustomContent_,
        mHapticWave_ = mHapticWave_,
        clipExecuted = template.clipExecuted,
    };
}
