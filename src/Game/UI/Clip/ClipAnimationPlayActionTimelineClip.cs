using Engine;
using Engine.Timeline;

namespace Game.UI.Clip;

/// <summary>A clip of the action track; each graph gets its own copy of <see cref="template"/>.</summary>
public sealed class ClipAnimationPlayActionTimelineClip : PlayableAsset
{
    public ClipAnimationChangeActionBehaviour template = new();

    /// <summary>Scene reference kept for designers; the track's binding is what plays.</summary>
    public ClipAnimation? ca;

    public override PlayableBehaviour CreatePlayable(PlayableDirector director, SceneObject owner) => template.Copy();
}
