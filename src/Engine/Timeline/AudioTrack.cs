using Engine.Audio;
using Engine.Audio.Components;

namespace Engine.Timeline;

/// <summary>
/// Sounds on a timeline: each clip's sound starts on the bound <see cref="AudioSource"/> (or the source on the bound
/// object) when the playhead enters the clip and stops when it leaves it or the graph stops. The source's volume and
/// mute apply, so binding a track to the game's sound source makes it follow the sound settings. Unbound, or bound to
/// something without a source, the track is silent. Sounds start from their beginning wherever the clip is entered.
/// </summary>
public sealed class AudioTrack : TrackAsset
{
    /// <summary>A clip as long as the sound (or <paramref name="duration"/> when its length is unknown or given).</summary>
    public TimelineClip CreateClip(AudioClip? sound, double start, double duration = 0, float volume = 1f, bool loop = false)
    {
        var length = duration > 0 ? duration : sound?.Length ?? 0f;
        var clip = CreateClip(new AudioPlayableAsset { Clip = sound, Volume = volume, Loop = loop }, start, length > 0 ? length : 1);
        clip.DisplayName = sound?.Name ?? "Audio";
        return clip;
    }

    public override TrackMixer CreateTrackMixer(PlayableDirector director, SceneObject owner, int inputCount) => new AudioMixer();

    /// <summary>The source a binding stands for: the source itself, or the one on the bound object.</summary>
    public static AudioSource? ToSource(object? binding) => binding switch
    {
        AudioSource source => source,
        _ => TimelineBinding.ToSceneObject(binding) is { } obj && EngineObject.Exists(obj) ? obj.GetComponent<AudioSource>() : null,
    };

    private sealed class AudioMixer : TrackMixer
    {
        private AudioVoice[] _voices = [];
        private bool[] _playing = [];
        private AudioSource? _source;

        public override void OnCreated()
        {
            _voices = new AudioVoice[InputCount];
            _playing = new bool[InputCount];
        }

        public override void ProcessFrame(double time, object? binding)
        {
            var source = ToSource(binding);
            if (!ReferenceEquals(source, _source)) StopAll();
            _source = source;
            for (var i = 0; i < InputCount; i++)
            {
                var inside = GetInputWeight(i) > 0f;
                if (inside == _playing[i]) continue;
                _playing[i] = inside;
                if (!inside)
                {
                    Stop(i);
                    continue;
                }
                if (source is not null && GetClip(i).Asset is AudioPlayableAsset { Clip: { } sound } asset)
                    _voices[i] = source.PlayVoice(sound, asset.Volume, asset.Loop);
            }
        }

        public override void OnGraphStop()
        {
            StopAll();
            _source = null;
        }

        private void StopAll()
        {
            for (var i = 0; i < _voices.Length; i++)
            {
                Stop(i);
                _playing[i] = false;
            }
        }

        private void Stop(int i)
        {
            var voice = _voices[i];
            _voices[i] = AudioVoice.None;
            if (!voice.IsNone && EngineObject.Exists(_source)) _source!.StopVoice(voice);
        }
    }
}
