using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Audio for tests: records every call, in order. A voice plays until it is stopped, its music clip is replaced,
/// or a test calls <see cref="Finish"/>. Clips load when the file exists.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> _events = [];
    private readonly Dictionary<int, (AudioClip Clip, bool Paused)> _voices = [];
    private int _nextClip = 1, _nextVoice = 1;

    /// <summary>Reports no device, as in CI; calls are still recorded.</summary>
    public bool IsAvailable { get; init; } = true;

    /// <summary>Load succeeds without the file existing (for tests that only name clips).</summary>
    public bool AcceptMissingFiles { get; init; }

    public IReadOnlyList<AudioEvent> Events => _events;
    public IEnumerable<string> PlayedClips => _events.Where(e => e.Kind == AudioEventKind.Play).Select(e => e.Clip!);
    public int PlayingCount => _voices.Count(v => !v.Value.Paused);

    public AudioClip? Load(string path, AudioClipKind kind)
    {
        if (!AcceptMissingFiles && !File.Exists(path))
        {
            EngineLog.Error($"Audio clip '{path}' is missing.");
            return null;
        }
        return new AudioClip(_nextClip++, System.IO.Path.GetFileNameWithoutExtension(path), path, kind, 0f);
    }

    public void Unload(AudioClip clip)
    {
        clip.IsLoaded = false;
        foreach (var id in _voices.Where(v => v.Value.Clip == clip).Select(v => v.Key).ToArray()) _voices.Remove(id);
    }

    public AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false)
    {
        if (!clip.IsLoaded) return AudioVoice.None;
        if (clip.Kind == AudioClipKind.Music)
            foreach (var id in _voices.Where(v => v.Value.Clip == clip).Select(v => v.Key).ToArray()) _voices.Remove(id);
        var voice = new AudioVoice(_nextVoice++);
        _voices[voice.Id] = (clip, false);
        _events.Add(new AudioEvent(AudioEventKind.Play, clip.Name, voice, Math.Clamp(volume, 0f, 1f), loop));
        return voice;
    }

    public void Stop(AudioVoice voice)
    {
        _voices.Remove(voice.Id);
        _events.Add(new AudioEvent(AudioEventKind.Stop, null, voice, 0f, false));
    }

    public void Pause(AudioVoice voice)
    {
        if (_voices.TryGetValue(voice.Id, out var v)) _voices[voice.Id] = (v.Clip, true);
        _events.Add(new AudioEvent(AudioEventKind.Pause, null, voice, 0f, false));
    }

    public void Resume(AudioVoice voice)
    {
        if (_voices.TryGetValue(voice.Id, out var v)) _voices[voice.Id] = (v.Clip, false);
        _events.Add(new AudioEvent(AudioEventKind.Resume, null, voice, 0f, false));
    }

    public void SetVolume(AudioVoice voice, float volume) =>
        _events.Add(new AudioEvent(AudioEventKind.Volume, null, voice, Math.Clamp(volume, 0f, 1f), false));

    public bool IsPlaying(AudioVoice voice) => _voices.TryGetValue(voice.Id, out var v) && !v.Paused;

    public void StopAll()
    {
        _voices.Clear();
        _events.Add(new AudioEvent(AudioEventKind.StopAll, null, AudioVoice.None, 0f, false));
    }

    /// <summary>Ends a voice as if its clip had played out.</summary>
    public void Finish(AudioVoice voice) => _voices.Remove(voice.Id);

    public void Update() { }

    public void Dispose() => _voices.Clear();
}
