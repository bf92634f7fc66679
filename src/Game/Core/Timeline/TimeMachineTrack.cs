/*
 * Builds the mixer for a track of time machine clips. One pass over the clips renames each by its
 * action and collects marker start times, which the mixer later needs to resolve jumps by label.
 */
using System.Globalization;
using Engine;
using Engine.Timeline;

namespace Game.Core.Timeline;

public sealed class TimeMachineTrack : TrackAsset
{
    public bool excuteInEditorMode = true;

    // The mixer takes the markers and the editor switch when made.
    public override bool ReusableMixer => false;

    public override TrackMixer CreateTrackMixer(PlayableDirector director, SceneObject owner, int inputCount)
    {
        var mixer = new TimeMachineMixerBehaviour { excuteInEditorMode = excuteInEditorMode };
        foreach (var clip in Clips)
        {
            if (clip.Asset is not TimeMachineClip machine) continue;
            switch (machine.action)
            {
                // List order decides between equal labels, not time: if "loop" at 8 is listed
                // before "loop" at 2, jumps go to 8.
                case TimeMachineBehaviour.TimeMachineAction.Marker:
                    clip.DisplayName = "● " + machine.markerLabel;
                    // The first marker of a label wins.
                    mixer.markerClips.TryAdd(machine.markerLabel ?? string.Empty, clip.Start);
                    break;
                case TimeMachineBehaviour.TimeMachineAction.JumpToTime:
                    // The invariant culture keeps the decimal point, so 2.5 reads the same in
                    // every locale.
                    clip.DisplayName = "↩ " + machine.timeToJumpTo.ToString(CultureInfo.InvariantCulture);
                    break;
                case TimeMachineBehaviour.TimeMachineAction.JumpToMarker:
                    clip.DisplayName = "↩︎  " + machine.markerToJumpTo;
                    break;
            }
        }
        return mixer;
    }
}
