/*
 * Plays one sound, with an optional haptic wave, when the effect's clock reaches mPlayTime_.
 * DoEvent uses either the fixed clip and wave or a random clip with the wave at the same index,
 * and Reset rearms the event.
 */
using System.Numerics;
using Engine.Audio;
using Game.Core.Haptics;
using Game.Core.Sound;

namespace Game.Core.Effects;

public sealed class PSE_Event_PlaySound : PSE_EventBase
{
    public bool mPlayed_;
    public float mPlayTime_;
    public AudioClip? mAudioClip_;
    public HapticWave? mHapticWave_;
    public bool mUseRandomAudioClip_;
    public List<AudioClip>? mAudioClipRandom_;
    public List<HapticWave>? mHapticWaveRandom_;
    public bool mNotEffectByTimeScale_;

    public override void Reset() => mPlayed_ = false;

    public override void DoEvent(ParticleEffectExtend pse, float curTime, Vector3 worldPos, Vector3 locaPos)
    {
        if (mPlayed_ || curTime < mPlayTime_) return;
        // Set before the checks below, so a missing sound manager or an empty list also uses up
        // the event for this playback.
        mPlayed_ = true;
        if (!SoundManager.IsInstantiated) return;
        var sound = SoundManager.GetInstance()!;
        HapticWave? wave;
        // An empty random list has nothing to draw: the event plays nothing.
        if (mUseRandomAudioClip_ && mAudioClipRandom_ is not null)
        {
            if (mAudioClipRandom_.Count == 0) return;
            var index = ParticleEffectExtend.Rand.Next(mAudioClipRandom_.Count);
            sound.PlaySound(mAudioClipRandom_[index], !mNotEffectByTimeScale_);
            // Waves pair with clips by index; with 3 clips and 2 waves, index 2 plays without
            // haptics.
            wave = mHapticWaveRandom_ is not null && index < mHapticWaveRandom_.Count ? mHapticWaveRandom_[index] : null;
        }
        else
        {
            sound.PlaySound(mAudioClip_, !mNotEffectByTimeScale_);
            wave = mHapticWave_;
        }
        wave?.Play();
    }
}
