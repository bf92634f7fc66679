using Engine;
using Engine.Animation;
using Engine.Timeline;
using Engine.Tweening;

namespace Game.BoardView;

/// <summary>Small clip timelines of the board's effect templates: one animation track playing one clip on a target.</summary>
public static class EffectTimeline
{
    /// <summary>A director on <paramref name="host"/> that plays <paramref name="clip"/> on <paramref name="target"/>.</summary>
    public static PlayableDirector Add(SceneObject host, SceneObject target, AnimationClip clip,
        DirectorWrapMode wrap = DirectorWrapMode.None)
    {
        var timeline = new TimelineAsset { Name = clip.Name };
        var track = timeline.CreateTrack<AnimationTrack>(clip.Name);
        track.CreateClip(clip);
        var director = host.AddComponent<PlayableDirector>();
        director.PlayableAsset = timeline;
        director.ExtrapolationMode = wrap;
        director.SetGenericBinding(track, target);
        return director;
    }

    /// <summary>A clip whose channels (on the bound root) go through the given (time, value) keys, eased in and out.</summary>
    public static AnimationClip Clip(string name, float length, bool loop, params (AnimatedProperty Property, (float Time, float Value)[] Keys)[] channels)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (property, keys) in channels)
        {
            var frames = new Keyframe[keys.Length];
            for (var i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
            clip.SetCurve(string.Empty, property, new AnimationCurve(frames));
        }

        return clip;
    }
}
