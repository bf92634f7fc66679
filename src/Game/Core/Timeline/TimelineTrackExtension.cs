/*
 * Both methods set the track's muted flag, reset the director and put back the time read
 * beforehand. They return false, changing nothing, when the director is gone or its asset is no
 * timeline.
 */
using Engine;
using Engine.Timeline;

namespace Game.Core.Timeline;

/// <summary>Mutes and unmutes an output track of a playing timeline, keeping its time.</summary>
public static class TimelineTrackExtension
{
    public static bool MuteTrack(this PlayableDirector? pd, int index)
    {
        if (!EngineObject.Exists(pd) || pd!.PlayableAsset is not TimelineAsset timeline) return false;
        timeline.GetOutputTrack(index).Muted = true;
        var time = pd.Time;
        pd.RebuildGraph();
        pd.Time = time;
        // Play is called unconditionally, so a paused director starts running too.
        pd.Play();
        return true;
    }

    public static bool UnmuteTrack(this PlayableDirector? pd, int index)
    {
        if (!EngineObject.Exists(pd) || pd!.PlayableAsset is not TimelineAsset timeline) return false;
        timeline.GetOutputTrack(index).Muted = false;
        var time = pd.Time;
        pd.Stop();
        pd.Time = time;
        pd.Play();
        return true;
    }
}
