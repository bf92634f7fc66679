namespace Game.Menus;

/// <summary>Where a sound entry's sound comes from (only the clip itself is played).</summary>
public enum SkeletonEventPlaySoundType
{
    eUseAudioClip = 0,
    eUseAudioClipPath = 1,
}
