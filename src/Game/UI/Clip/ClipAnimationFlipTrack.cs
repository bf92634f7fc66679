using Engine.Timeline;

namespace Game.UI.Clip;

/// <summary>A timeline track whose clips set a bound clip animation's mirror.</summary>
public sealed class ClipAnimationFlipTrack : TrackAsset
{
}
