using Engine;
using Engine.Timeline;

namespace Game.UI.Clip;

/// <summary>A mirror clip: while the playhead is inside it the player is mirrored by <see cref="FlipY_"/>.</summary>
public sealed class ClipAnimationFlipTimelineClip : PlayableAsset
{
    public bool FlipY_;

    public override PlayableBehaviour CreatePlayable(PlayableDirector director, SceneObject owner) =>
        new ClipAnimationFlipBehaviour { FlipY_ = FlipY_ };
}
