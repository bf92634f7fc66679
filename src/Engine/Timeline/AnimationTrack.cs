using Engine.Animation;

namespace Engine.Timeline;

/// <summary>A track of animation clips for the bound object.</summary>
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
}
