/*
 * Builds the mixer that plays this track's haptic clips, handing it the switch without which its
 * ProcessFrame does nothing.
 */
using Engine;
using Engine.Timeline;

namespace Game.Core.Timeline;

public sealed class GameCustomTrack : TrackAsset
{
    public bool excuteInEditorMode = true;

    // The mixer takes the editor switch when made.
    public override bool ReusableMixer => false;

    public override TrackMixer CreateTrackMixer(PlayableDirector director, SceneObject owner, int inputCount)
    {
        // Labels are refreshed only here, so a changed mCustomContent_ shows after the next mixer
        // is made.
        foreach (var clip in Clips)
            if (clip.Asset is GameCustomClip custom) clip.DisplayName = "自定义事件:" + custom.mCustomContent_;
        return new GameCustomMixerBehaviour { excuteInEditorMode = excuteInEditorMode };
    }
}
