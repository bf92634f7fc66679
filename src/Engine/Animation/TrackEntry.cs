namespace Engine.Animation;

/// <summary>An animation playing on one track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, AnimationClip animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }
    public AnimationClip Animation { get; }
    public bool Loop { get; set; }

    /// <summary>Seconds since the entry started, scaled by <see cref="TimeScale"/>; keeps growing past the end.</summary>
    public float TrackTime { get; set; }

    public float TimeScale { get; set; } = 1f;

    public bool IsComplete => !Loop && TrackTime >= Animation.Length;
}
