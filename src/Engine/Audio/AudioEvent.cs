namespace Engine.Audio;

public enum AudioEventKind { Play, Stop, Pause, Resume, Volume, StopAll }

/// <summary>One call the recording audio back end saw.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string? Clip, AudioVoice Voice, float Volume, bool Loop);
