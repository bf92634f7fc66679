using Engine.Audio;

namespace Engine.Timeline;

/// <summary>The sound of one clip of an <see cref="AudioTrack"/>.</summary>
public sealed class AudioPlayableAsset : PlayableAsset
{
    public AudioClip? Clip { get; set; }

    /// <summary>Multiplies the bound source's volume.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The sound repeats until the playhead leaves the clip.</summary>
    public bool Loop { get; set; }
}
