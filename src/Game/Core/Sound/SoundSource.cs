using Engine.Audio;

namespace Game.Core.Sound;

/// <summary>
/// One audio source of the sound manager over the host's audio back end: a held clip with loop and volume, plus
/// overlapping one-shots. Without a back end every call is silent. A disabled source plays nothing and keeps its clip.
/// </summary>
public sealed class SoundSource
{
    private AudioVoice _voice = AudioVoice.None;
    private bool _paused;
    private float _volume = 1f;
    private bool _enabled = true;
    // Asked to play while disabled: starts when enabled again, as a source that plays on enable would.
    private bool _pendingPlay;

    public SoundSource(string name) => Name = name;

    public string Name { get; }
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = System.Math.Clamp(value, 0f, 1f);
            if (!_voice.IsNone) Backend?.SetVolume(_voice, _volume);
        }
    }

    /// <summary>Disabling silences the held clip; enabling again lets it go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            var backend = Backend;
            if (backend is null) return;
            if (value && _pendingPlay)
            {
                _pendingPlay = false;
                Play();
                return;
            }
            if (_voice.IsNone) return;
            if (!value) backend.Pause(_voice);
            else if (!_paused) backend.Resume(_voice);
        }
    }

    public bool IsPlaying => !_paused && !_voice.IsNone && Backend?.IsPlaying(_voice) == true;

    private static IAudioBackend? Backend => AudioUpdater.Current;

    /// <summary>Plays the held clip from the start (resumes it when paused).</summary>
    public void Play()
    {
        var backend = Backend;
        if (backend is null || Clip is null) return;
        if (_paused && !_voice.IsNone)
        {
            _paused = false;
            if (_enabled) backend.Resume(_voice);
            return;
        }
        if (!_voice.IsNone) backend.Stop(_voice);
        _voice = AudioVoice.None;
        _paused = false;
        if (!_enabled)
        {
            _pendingPlay = true;
            return;
        }
        _voice = backend.Play(Clip, Mute ? 0f : _volume, Loop);
    }

    public void Pause()
    {
        if (_voice.IsNone || _paused) return;
        _paused = true;
        Backend?.Pause(_voice);
    }

    public void Stop()
    {
        if (!_voice.IsNone) Backend?.Stop(_voice);
        _voice = AudioVoice.None;
        _paused = false;
        _pendingPlay = false;
    }

    /// <summary>A sound that overlaps others and leaves the held clip alone.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (!_enabled || clip is null) return;
        Backend?.Play(clip, Mute ? 0f : _volume, false);
    }
}
