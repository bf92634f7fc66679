using Engine;
using Engine.Timeline;
using GameSound = Game.Core.Sound.SoundManager;

namespace Game.BoardView;

/// <summary>Routes the named audio tracks of a timeline to the game's sound source, so they follow the sound settings.</summary>
public class MuteAudioTrack : Component
{
    public PlayableDirector? playableDirector;
    public List<string> audioTrackName = new();

    protected override void Start()
    {
        if (playableDirector?.PlayableAsset is not TimelineAsset timeline) return;
        for (var i = 0; i < timeline.OutputTrackCount; i++)
        {
            var track = timeline.GetOutputTrack(i);
            if (track is not AudioTrack || !audioTrackName.Contains(track.Name)) continue;
            var source = GameSound.IsInstantiated ? GameSound.Instance?.mSoundAudioSource : null;
            if (source is null) break;
            playableDirector.SetGenericBinding(track, source);
        }
    }
}
