using Engine.Timeline;

namespace Game.UI.Clip;

/// <summary>A timeline track whose clips set a bound clip animation's mirror.</summary>
public sealed class ClipAnimationFlipTrack : TrackAsset
{
    // Each mirror clip's behaviour keeps the player it first resolved.
    public override bool ReusableMixer => false;
}
