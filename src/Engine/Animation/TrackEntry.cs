namespace Engine.Animation;

/// <summary>
/// An animation playing (or queued) on one track of an <see cref="AnimationState"/>. <see cref="Complete"/> comes
/// each time a loop ends (a non-looping entry: once, on reaching its end); <see cref="End"/> once, when the entry
/// leaves its track (replaced, cleared, or followed by its queued entry).
/// </summary>
public sealed class TrackEntry
{
    internal bool Started;
    internal bool Ended;
    internal bool Advanced;
    internal int CompletedLoops;

    internal TrackEntry(AnimationState state, int trackIndex, AnimationClip animation, bool loop)
    {
        State = state;
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public AnimationState State { get; }
    public int TrackIndex { get; private set; }
    public AnimationClip Animation { get; private set; }
    public bool Loop { get; set; }

    /// <summary>Seconds since the entry started, scaled by <see cref="TimeScale"/>; keeps growing past the end.</summary>
    public float TrackTime { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>For a queued entry: the track time of the entry before it at which this one takes over.</summary>
    public float Delay { get; internal set; }

    /// <summary>The entry queued after this one on the same track.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Where the animation is shown: wrapped while looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var length = Animation.Length;
            if (length <= 0f) return 0f;
            return Loop ? TrackTime % length : MathF.Min(TrackTime, length);
        }
    }

    public bool IsComplete => !Loop && TrackTime >= Animation.Length;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, AnimationEvent>? Event;

    // Back to a fresh entry for its state's reuse: no listeners, no time, nothing queued.
    internal void Reset(int trackIndex, AnimationClip animation, bool loop)
    {
        Started = Ended = Advanced = false;
        CompletedLoops = 0;
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        TrackTime = 0f;
        TimeScale = 1f;
        Delay = 0f;
        Next = null;
        Start = null;
        Complete = null;
        End = null;
        Event = null;
    }

    internal void RaiseStart() => Diagnostics.Listeners.Raise(Start, this);
    internal void RaiseComplete() => Diagnostics.Listeners.Raise(Complete, this);
    internal void RaiseEnd() => Diagnostics.Listeners.Raise(End, this);
    internal void RaiseEvent(AnimationEvent e) => Diagnostics.Listeners.Raise(Event, this, e);

    public override string ToString() => Animation.Name;
}
