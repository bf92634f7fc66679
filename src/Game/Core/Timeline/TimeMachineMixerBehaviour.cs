/*
 * Turns active jump clips into writes to the director's time, looking labels up in the table that
 * TimeMachineTrack fills when it creates the mixer.
 */
using Engine.Timeline;
using static Game.Core.Timeline.TimeMachineBehaviour;

namespace Game.Core.Timeline;

/// <summary>Moves the playhead for every jump clip it is inside whose condition still holds; clips never count as done.</summary>
public sealed class TimeMachineMixerBehaviour : TrackMixer
{
    public Dictionary<string, double> markerClips = new(StringComparer.Ordinal);
    public PlayableDirector? director;
    public bool excuteInEditorMode;

    public override void OnCreated() => director = Director;

    public override void ProcessFrame(double time, object? binding)
    {
        if (!excuteInEditorMode || director is null) return;
        // The loop does not stop at a hit, so when two clips jump in one frame the higher index
        // sets the final time.
        for (var i = 0; i < InputCount; i++)
        {
            if (GetInputWeight(i) <= 0f || GetInput(i) is not TimeMachineBehaviour b || b.clipExecuted) continue;
            if (b.action == TimeMachineAction.Marker || !b.ConditionMet()) continue;
            // A label missing from the table leaves the time unchanged.
            if (b.action == TimeMachineAction.JumpToTime) director.Time = b.timeToJumpTo;
            else if (markerClips.TryGetValue(b.markerToJumpTo ?? string.Empty, out var marker)) director.Time = marker;
        }
    }
}
