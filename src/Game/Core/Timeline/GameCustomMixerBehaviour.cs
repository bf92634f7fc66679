using Engine.Timeline;

namespace Game.Core.Timeline;

/// <summary>Plays each haptic clip once per start of the graph, in the first frame the playhead is inside it.</summary>
public sealed class GameCustomMixerBehaviour : TrackMixer
{
    public Dictionary<string, double> markerClips = new(StringComparer.Ordinal);
    public PlayableDirector? director;
    public bool excuteInEditorMode;

    public override void OnCreated() => director = Director;

    public override void OnGraphStart()
    {
        for (var i = 0; i < InputCount; i++)
            if (GetInput(i) is GameCustomBehaviour b) b.clipExecuted = false;
    }

    public override void ProcessFrame(double time, object? binding)
    {
        if (!excuteInEditorMode) return;
        for (var i = 0; i < InputCount; i++)
        {
            if (GetInputWeight(i) <= 0f || GetInput(i) is not GameCustomBehaviour b || b.clipExecuted) continue;
            b.mHapticWave_?.Play();
            b.clipExecuted = true;
        }
    }
}
