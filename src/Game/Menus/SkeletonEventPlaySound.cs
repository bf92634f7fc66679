using Engine.Audio;
using Game.Core.Sound;

namespace Game.Menus;

/// <summary>An entry that plays a sound; an entry with only a path plays nothing.</summary>
public class SkeletonEventPlaySound : SkeletonEventBase
{
    public SkeletonEventPlaySoundType mType_;
    public AudioClip? mClip_;
    public string mClipPath_ = string.Empty;
    public bool mEffectByTimeScale_ = true;

    public override string GetEventTypeName() => "SEPlaySound";

    public override void DoEvent()
    {
        if (mClip_ != null) SoundManager.Instance?.PlaySound(mClip_, mEffectByTimeScale_);
    }
}
