using Engine.Hosting;

namespace Engine.Audio.Components;

/// <summary>
/// Plays clips on the host's audio back end from a scene object: one main voice (<see cref="Play"/>, loop, pause)
/// and any number of overlapping one-shots. Volume and mute apply to all its voices. Without a device (or a back
/// end) every call works and nothing is heard. Disabling the component or its object stops its voices.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioVoice> _oneShots = new(4);
    private AudioVoice _voice;
    private bool _paused;
    private float _volume = 1f;
    private bool _mute;
    private bool _loop;

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Starts <see cref="Clip"/> on awake (as a designer would tick it on a template).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The main voice is playing (not paused, not finished).</summary>
    public bool IsPlaying => !_voice.IsNone && !_paused && Backend is { } b && b.IsPlaying(_voice);

    private static IAudioBackend? Backend => EngineHost.Current?.GetService<IAudioBackend>();

    private float EffectiveVolume => _mute ? 0f : _volume;

    internal override bool ReceivesFrameCalls => false;

    /// <summary>Plays <see cref="Clip"/> from the start on the main voice, replacing what it played.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip == null || Backend is not { } b) return;
        StopMain(b);
        _voice = b.Play(Clip, EffectiveVolume, _loop);
    }

    public void Pause()
    {
        if (_voice.IsNone || _paused || Backend is not { } b) return;
        b.Pause(_voice);
        _paused = true;
    }

    public void UnPause()
    {
        if (_voice.IsNone || !_paused || Backend is not { } b) return;
        b.Resume(_voice);
        _paused = false;
    }

    /// <summary>Stops the main voice and the one-shots.</summary>
    public void Stop()
    {
        if (Backend is not { } b) return;
        StopMain(b);
        for (var i = 0; i < _oneShots.Count; i++) b.Stop(_oneShots[i]);
        _oneShots.Clear();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing; <paramref name="volumeScale"/> multiplies the volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip == null || Backend is not { } b) return;
        PruneOneShots(b);
        var voice = b.Play(clip, Math.Clamp(EffectiveVolume * volumeScale, 0f, 1f), false);
        if (!voice.IsNone) _oneShots.Add(voice);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> over whatever is playing, as a one-shot that may loop, and returns its voice so the
    /// caller can stop it alone (<see cref="StopVoice"/>); volume and mute apply to it. None when nothing plays.
    /// </summary>
    public AudioVoice PlayVoice(AudioClip? clip, float volumeScale = 1f, bool loop = false)
    {
        if (!IsActiveAndEnabled || clip == null || Backend is not { } b) return AudioVoice.None;
        PruneOneShots(b);
        var voice = b.Play(clip, Math.Clamp(EffectiveVolume * volumeScale, 0f, 1f), loop);
        if (!voice.IsNone) _oneShots.Add(voice);
        return voice;
    }

    /// <summary>Stops one voice that <see cref="PlayVoice"/> started (nothing when it already ended).</summary>
    public void StopVoice(AudioVoice voice)
    {
        if (voice.IsNone || Backend is not { } b) return;
        var i = _oneShots.IndexOf(voice);
        if (i < 0) return;
        _oneShots.RemoveAt(i);
        b.Stop(voice);
    }

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && _voice.IsNone) Play();
    }

    protected override void OnDisable() => Stop();

    private void StopMain(IAudioBackend b)
    {
        if (_voice.IsNone) return;
        b.Stop(_voice);
        _voice = AudioVoice.None;
        _paused = false;
    }

    private void ApplyVolume()
    {
        if (Backend is not { } b) return;
        var v = EffectiveVolume;
        if (!_voice.IsNone) b.SetVolume(_voice, v);
        PruneOneShots(b);
        for (var i = 0; i < _oneShots.Count; i++) b.SetVolume(_oneShots[i], v);
    }

    private void PruneOneShots(IAudioBackend b)
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!b.IsPlaying(_oneShots[i])) _oneShots.RemoveAt(i);
    }
}
