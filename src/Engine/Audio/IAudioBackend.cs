namespace Engine.Audio;

/// <summary>
/// Plays clips. Without a device every call still works and plays nothing (<see cref="IsAvailable"/> false).
/// Sound clips may overlap (each <see cref="Play"/> is a new voice); a music clip has one voice.
/// </summary>
public interface IAudioBackend : IDisposable
{
    bool IsAvailable { get; }

    /// <summary>
    /// Loads a WAV, OGG or QOA file; null (after one logged error) when it is missing or unreadable. With no
    /// device the clip loads as a silent placeholder.
    /// </summary>
    AudioClip? Load(string path, AudioClipKind kind);

    void Unload(AudioClip clip);

    AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false);
    void Stop(AudioVoice voice);
    void Pause(AudioVoice voice);
    void Resume(AudioVoice voice);
    void SetVolume(AudioVoice voice, float volume);
    bool IsPlaying(AudioVoice voice);
    void StopAll();

    /// <summary>Feeds music streams and ends finished voices; once per frame.</summary>
    void Update();
}
