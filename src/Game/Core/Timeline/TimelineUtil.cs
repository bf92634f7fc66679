/*
 * Thin wrappers that pass their arguments straight to the timeline, track or curve constructor
 * without checks; a track must exist before a clip can be created on it.
 */
using Engine.Timeline;
using Engine.Tweening;

namespace Game.Core.Timeline;

/// <summary>Helpers for building timelines in code.</summary>
public static class TimelineUtil
{
    public static T CreateTrackAsset<T>(TimelineAsset timelineAsset, string trackName, TrackAsset? parent) where T : TrackAsset, new() =>
        timelineAsset.CreateTrack<T>(trackName, parent);

    public static TimelineClip CreateTimelineClip(TrackAsset parent, PlayableAsset playableAsset) => parent.CreateClip(playableAsset);

    public static AnimationCurve CreateAnimationCurve(params Keyframe[] keys) => new(keys);
}
