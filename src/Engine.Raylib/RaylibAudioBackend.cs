/*
 * Keeps loaded clips and playing voices in two tables keyed by id, and drives Raylib from them.
 * Load fills _clips, Play adds a voice to _voices, and the calls that take a voice look up both,
 * so the handle of an ended voice does nothing. Update has to be called regularly: it feeds the
 * music streams, restarts looping effects and drops voices that have finished. A sound clip owns a
 * list of instances, each recording the voice using it, while a music clip has one stream and so
 * one voice at a time.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Audio through Raylib: Sound for effects (overlapping plays use sound aliases, up to <see cref="MaxOverlap"/> at
/// once per clip, the oldest cut when more arrive), a Music stream for long clips. Without a device (CI, Xvfb)
/// everything is silent and one warning says so.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    public const int MaxOverlap = 8;
    private static readonly string[] _supported = [".wav", ".ogg", ".qoa", ".mp3", ".flac"];

    /// <summary>
    /// Native handles of one clip. Instances and VoiceOfInstance run in parallel: the same index
    /// names a playable copy and the voice id last given to it, 0 when free. Both stay empty for
    /// music.
    /// </summary>
    private sealed class ClipData
    {
        public Sound Sound;
        public Music Music;
        public readonly List<Sound> Instances = [];
        public readonly List<int> VoiceOfInstance = [];
    }

    /// <summary>
    /// Instance indexes the clip's Instances and has no meaning for music. Started is the play's
    /// sequence number, not a time.
    /// </summary>
    private sealed class VoiceData
    {
        public required AudioClip Clip;
        public int Instance;
        public bool Loop, Paused;
        public long Started;
    }

    private readonly Dictionary<int, ClipData> _clips = [];
    private readonly Dictionary<int, VoiceData> _voices = [];
    /// <summary>
    /// Scratch list of voice ids, filled while _voices is enumerated and removed afterwards. Each
    /// user clears it again, so it is empty between calls.
    /// </summary>
    private readonly List<int> _ended = [];
    /// <summary>
    /// Ids start at 1 because 0 in VoiceOfInstance means that no voice holds the instance.
    /// </summary>
    private int _nextClip = 1, _nextVoice = 1;
    private long _playCounter;
    private bool _open;

    private RaylibAudioBackend(bool open) => _open = open;

    public bool IsAvailable => _open;

    /// <summary>Opens the default audio device; a backend that plays nothing when there is none.</summary>
    public static RaylibAudioBackend Open()
    {
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) EngineLog.Warning("Audio: no sound device could be opened; the game runs silent.");
        return new RaylibAudioBackend(ready);
    }

    /// <summary>A backend that never opens a device (tests, --no-audio).</summary>
    public static RaylibAudioBackend Silent() => new(false);

    public AudioClip? Load(string path, AudioClipKind kind)
    {
        if (!File.Exists(path))
        {
            EngineLog.Error($"Audio clip '{path}' is missing.");
            return null;
        }
        var ext = Path.GetExtension(path).ToLowerInvariant();
        if (Array.IndexOf(_supported, ext) < 0)
        {
            EngineLog.Error($"Audio clip '{path}': {ext} files are not supported (use WAV, OGG or QOA).");
            return null;
        }
        var name = Path.GetFileNameWithoutExtension(path);
        // Without a device the caller still gets a clip, with length 0 and no entry in _clips;
        // Play then returns AudioVoice.None.
        if (!_open) return new AudioClip(_nextClip++, name, path, kind, 0f);
        var data = new ClipData();
        float length;
        if (kind == AudioClipKind.Music)
        {
            data.Music = Raylib.LoadMusicStream(path);
            if (!Raylib.IsMusicValid(data.Music)) return Failed(path);
            length = Raylib.GetMusicTimeLength(data.Music);
        }
        else
        {
            data.Sound = Raylib.LoadSound(path);
            if (!Raylib.IsSoundValid(data.Sound)) return Failed(path);
            // The loaded sound is itself instance 0; aliases are added behind it only when plays
            // overlap.
            data.Instances.Add(data.Sound);
            data.VoiceOfInstance.Add(0);
            // Frames over sample rate gives seconds: 88200 frames at 44100 Hz last 2 s. A rate of
            // 0 gives length 0 instead of a division by zero.
            length = data.Sound.Stream.SampleRate > 0 ? data.Sound.FrameCount / (float)data.Sound.Stream.SampleRate : 0f;
        }
        var clip = new AudioClip(_nextClip++, name, path, kind, length);
        _clips[clip.Id] = data;
        return clip;
    }

    private static AudioClip? Failed(string path)
    {
        EngineLog.Error($"Audio clip '{path}' could not be decoded.");
        return null;
    }

    /// <summary>
    /// Drops the clip's voices before its native data, so no voice is left pointing at freed
    /// handles. A second call returns at once because IsLoaded is already false.
    /// </summary>
    public void Unload(AudioClip clip)
    {
        if (!clip.IsLoaded) return;
        clip.IsLoaded = false;
        foreach (var (id, v) in _voices)
            if (v.Clip == clip) _ended.Add(id);
        foreach (var id in _ended) _voices.Remove(id);
        _ended.Clear();
        if (!_clips.Remove(clip.Id, out var data)) return;
        if (clip.Kind == AudioClipKind.Music)
        {
            Raylib.StopMusicStream(data.Music);
            Raylib.UnloadMusicStream(data.Music);
            return;
        }
        // Starts at 1 because instance 0 is the source sound. Aliases go first, since they share
        // its sample data.
        for (var i = 1; i < data.Instances.Count; i++) Raylib.UnloadSoundAlias(data.Instances[i]);
        Raylib.UnloadSound(data.Sound);
    }

    public AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false)
    {
        if (!_open || !clip.IsLoaded || !_clips.TryGetValue(clip.Id, out var data)) return AudioVoice.None;
        volume = Math.Clamp(volume, 0f, 1f);
        var voice = new VoiceData { Clip = clip, Loop = loop, Started = _playCounter++ };
        var id = _nextVoice++;
        if (clip.Kind == AudioClipKind.Music)
        {
            // A clip has a single stream, so playing it again takes the stream over and the
            // earlier voice's handle goes dead.
            foreach (var (vid, v) in _voices)
                if (v.Clip == clip) _ended.Add(vid);
            foreach (var vid in _ended) _voices.Remove(vid);
            _ended.Clear();
            data.Music.Looping = loop;
            Raylib.SetMusicVolume(data.Music, volume);
            Raylib.PlayMusicStream(data.Music);
        }
        else
        {
            var i = FreeInstance(data);
            var previous = data.VoiceOfInstance[i];
            // An instance cut for this play may still belong to an older voice. Removing that
            // voice keeps its handle from stopping or changing the new sound.
            if (previous != 0) _voices.Remove(previous);
            data.VoiceOfInstance[i] = id;
            voice.Instance = i;
            var sound = data.Instances[i];
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
        }
        _voices[id] = voice;
        return new AudioVoice(id);
    }

    /// <summary>
    /// Returns the index of an instance to play on: a free one first, then a new alias while there
    /// are fewer than MaxOverlap, else the one started earliest, which is stopped. Paused voices
    /// still hold their instance and can be cut too.
    /// </summary>
    private int FreeInstance(ClipData data)
    {
        for (var i = 0; i < data.Instances.Count; i++)
            if (data.VoiceOfInstance[i] == 0 || !_voices.ContainsKey(data.VoiceOfInstance[i])) return i;
        if (data.Instances.Count < MaxOverlap)
        {
            data.Instances.Add(Raylib.LoadSoundAlias(data.Sound));
            data.VoiceOfInstance.Add(0);
            return data.Instances.Count - 1;
        }
        var oldest = 0;
        var oldestStart = long.MaxValue;
        // Finds the smallest Started: with 5, 2 and 9 the second instance is chosen.
        for (var i = 0; i < data.Instances.Count; i++)
        {
            var started = _voices.TryGetValue(data.VoiceOfInstance[i], out var v) ? v.Started : long.MinValue;
            if (started >= oldestStart) continue;
            oldest = i;
            oldestStart = started;
        }
        Raylib.StopSound(data.Instances[oldest]);
        return oldest;
    }

    public void Stop(AudioVoice voice)
    {
        if (!_voices.Remove(voice.Id, out var v)) return;
        if (!_clips.TryGetValue(v.Clip.Id, out var data)) return;
        if (v.Clip.Kind == AudioClipKind.Music) Raylib.StopMusicStream(data.Music);
        else
        {
            Raylib.StopSound(data.Instances[v.Instance]);
            // Frees the instance for the next play.
            data.VoiceOfInstance[v.Instance] = 0;
        }
    }

    public void Pause(AudioVoice voice) => SetPaused(voice, true);
    public void Resume(AudioVoice voice) => SetPaused(voice, false);

    private void SetPaused(AudioVoice voice, bool paused)
    {
        // A repeated pause or resume returns here without reaching Raylib.
        if (!_voices.TryGetValue(voice.Id, out var v) || v.Paused == paused) return;
        if (!_clips.TryGetValue(v.Clip.Id, out var data)) return;
        v.Paused = paused;
        if (v.Clip.Kind == AudioClipKind.Music)
        {
            if (paused) Raylib.PauseMusicStream(data.Music);
            else Raylib.ResumeMusicStream(data.Music);
        }
        else if (paused) Raylib.PauseSound(data.Instances[v.Instance]);
        else Raylib.ResumeSound(data.Instances[v.Instance]);
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (!_voices.TryGetValue(voice.Id, out var v) || !_clips.TryGetValue(v.Clip.Id, out var data)) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.Clip.Kind == AudioClipKind.Music) Raylib.SetMusicVolume(data.Music, volume);
        else Raylib.SetSoundVolume(data.Instances[v.Instance], volume);
    }

    /// <summary>
    /// A paused voice counts as not playing, though it keeps its entry and can be resumed.
    /// </summary>
    public bool IsPlaying(AudioVoice voice) => _voices.TryGetValue(voice.Id, out var v) && !v.Paused;

    public void StopAll()
    {
        // The ids are copied first because Stop removes entries from _voices.
        foreach (var id in _voices.Keys) _ended.Add(id);
        foreach (var id in _ended) Stop(new AudioVoice(id));
        _ended.Clear();
    }

    public void Update()
    {
        if (!_open) return;
        foreach (var (id, v) in _voices)
        {
            // A paused voice is skipped, otherwise its silent sound would be taken for a finished
            // one and dropped.
            if (v.Paused || !_clips.TryGetValue(v.Clip.Id, out var data)) continue;
            if (v.Clip.Kind == AudioClipKind.Music)
            {
                // Refills the stream's buffers; music falls silent if this is not called often
                // enough.
                Raylib.UpdateMusicStream(data.Music);
                if (!Raylib.IsMusicStreamPlaying(data.Music)) _ended.Add(id);
                continue;
            }
            var sound = data.Instances[v.Instance];
            if (Raylib.IsSoundPlaying(sound)) continue;
            // Raylib sounds have no loop flag: a looping effect starts again when it ends.
            if (v.Loop) Raylib.PlaySound(sound);
            else _ended.Add(id);
        }
        // Only sound voices hold an instance to free; for music, removing the voice is enough.
        foreach (var id in _ended)
            if (_voices.Remove(id, out var v) && v.Clip.Kind == AudioClipKind.Sound && _clips.TryGetValue(v.Clip.Id, out var d))
                d.VoiceOfInstance[v.Instance] = 0;
        _ended.Clear();
    }

    public void Dispose()
    {
        if (!_open) return;
        foreach (var clip in _clips.Keys.ToArray())
        {
            var data = _clips[clip];
            // No instances means a music clip, as Load adds one for each sound.
            if (data.Instances.Count == 0)
            {
                Raylib.UnloadMusicStream(data.Music);
                continue;
            }
            for (var i = 1; i < data.Instances.Count; i++) Raylib.UnloadSoundAlias(data.Instances[i]);
            Raylib.UnloadSound(data.Sound);
        }
        _clips.Clear();
        _voices.Clear();
        // The device closes last, after the sounds and streams that depend on it are unloaded.
        Raylib.CloseAudioDevice();
        _open = false;
    }
}
