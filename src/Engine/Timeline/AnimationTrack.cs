using Engine.Animation;

namespace Engine.Timeline;

/// <summary>
/// A track of animation clips for the bound object (a scene object or a component; unbound: the director's own
/// object). Inside a clip its channels are applied at the clip's local time; leaving a clip, or the graph stopping,
/// shows the clip where the playhead left it, so a clip that was passed over ends on its last pose.
/// </summary>
public class AnimationTrack : TrackAsset
{
    /// <summary>
    /// Adds an empty recordable clip after the track's last clip; the clip and its animation both take
    /// <paramref name="animClipName"/> as their name.
    /// </summary>
    public TimelineClip CreateRecordableClip(string animClipName)
    {
        var name = animClipName ?? string.Empty;
        double start = 0;
        foreach (var existing in Clips) start = System.Math.Max(start, existing.End);
        var asset = new AnimationPlayableAsset { Clip = new AnimationClip(name, 0f), Recordable = true };
        var clip = CreateClip(asset, start);
        clip.DisplayName = name;
        return clip;
    }

    /// <summary>Adds a clip playing <paramref name="animation"/> from <paramref name="start"/>, as long as the animation.</summary>
    public TimelineClip CreateClip(AnimationClip animation, double start = 0)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var clip = CreateClip(new AnimationPlayableAsset { Clip = animation }, start, animation.Length);
        clip.DisplayName = animation.Name;
        return clip;
    }

    public override TrackMixer CreateTrackMixer(PlayableDirector director, SceneObject owner, int inputCount) =>
        new AnimationTrackMixer(owner);
}
