using Engine.Timeline;

namespace Game.UI.Clip;

/// <summary>
/// The action track's mixer: while a clip is fully in, the bound player shows that clip's action at the frame the
/// timeline's time gives; between clips the player runs on its own.
/// </summary>
public sealed class ClipAnimationChangeActionMixBehaviour : TrackMixer
{
    public int TimeLineFpsRate_;
    public double TotalDuration_;
    public ClipAnimation? ClipAnimation_;
    public List<float> ClipStartEndTimeList_ = [];
    public float[]? LastInputWeights_;

    public override void ProcessFrame(double time, object? binding)
    {
        var player = ClipAnimation_ ??= ClipAnimationBinding.Resolve(binding);
        if (player == null) return;
        var active = -1;
        for (var i = 0; i < InputCount; i++)
            if (GetInputWeight(i) >= 1f) active = i;
        if (active < 0 || GetInput(active) is not ClipAnimationChangeActionBehaviour clip)
        {
            // The player takes over again; one rebuild shows its own frame.
            if (player.OverrideActionID_ >= 0 || player.OverrideSequenceID_ >= 0) player.ForceUpdateMesh_ = true;
            player.OverridePlayType_ = PlayType.eCircle;
            player.OverrideActionID_ = -1;
            player.OverrideSequenceID_ = -1;
            return;
        }
        int sequence;
        if (clip.PlayType_ == PlayType.eHold) sequence = clip.SequenceID_;
        else
        {
            var t = TotalDuration_ > 0 ? time % TotalDuration_ : time;
            t = Math.Clamp(t, 0, Math.Max(0, TotalDuration_));
            var start = 2 * active < ClipStartEndTimeList_.Count ? ClipStartEndTimeList_[2 * active] : GetClip(active).Start;
            sequence = TimeLineFpsRate_ > 0 ? (int)((t - start) / (1.0 / TimeLineFpsRate_)) : 0;
        }
        player.OverrideActionID_ = clip.ActionID_;
        player.OverridePlayType_ = clip.PlayType_;
        player.OverrideSequenceID_ = sequence;
        player.ForceUpdateMesh_ = true;
    }
}
