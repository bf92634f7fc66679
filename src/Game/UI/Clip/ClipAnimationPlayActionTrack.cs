using Engine;
using Engine.Timeline;

namespace Game.UI.Clip;

/// <summary>A timeline track that chooses a bound clip animation's action and frame from the timeline's time.</summary>
public sealed class ClipAnimationPlayActionTrack : TrackAsset
{
    // The mixer takes its binding, clip times and duration when made.
    public override bool ReusableMixer => false;

    public override TrackMixer CreateTrackMixer(PlayableDirector director, SceneObject owner, int inputCount)
    {
        var mixer = new ClipAnimationChangeActionMixBehaviour
        {
            TimeLineFpsRate_ = (int)(Timeline?.FrameRate ?? 60),
            TotalDuration_ = Timeline?.Duration ?? 0,
            ClipAnimation_ = ClipAnimationBinding.Resolve(director.GetGenericBinding(this)),
        };
        foreach (var clip in Clips)
        {
            mixer.ClipStartEndTimeList_.Add((float)clip.Start);
            mixer.ClipStartEndTimeList_.Add((float)clip.End);
        }
        return mixer;
    }
}
