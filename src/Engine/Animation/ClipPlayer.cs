using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// The simple clip player: holds clips by name and plays one at a time, showing its channels on this object and the
/// children its paths name, firing its events to the <see cref="IAnimationEventReceiver"/>s on the object and to
/// <see cref="EventFired"/>. A clip that does not loop raises <see cref="Finished"/> once, when its last pose is shown.
/// <see cref="PlayAutomatically"/> plays <see cref="Clip"/> whenever the player is enabled. Disabling it stops it.
/// </summary>
public sealed class ClipPlayer : Component, IClipEventSink
{
    private readonly List<(string Name, AnimationClip Clip)> _clips = [];
    private readonly ClipPlayhead _playhead = new();
    // One sampler per clip played, so switching between clips allocates nothing after the first time.
    private readonly Dictionary<AnimationClip, ClipSampler> _samplers = new(ReferenceEqualityComparer.Instance);

    /// <summary>The default clip: what <see cref="Play()"/> and <see cref="PlayAutomatically"/> play.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; }
    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }
    public int ClipCount => _clips.Count;

    /// <summary>The clip playing (or last played, until stopped).</summary>
    public AnimationClip? CurrentClip => _playhead.Clip;

    /// <summary>Seconds into the current clip (within one loop).</summary>
    public float Time => _playhead.Time;

    public bool IsPlaying => _playhead.IsPlaying;

    public event Action<ClipPlayer, AnimationEvent>? EventFired;

    /// <summary>A clip that does not loop reached its end (once per play).</summary>
    public event Action<ClipPlayer, AnimationClip>? Finished;

    /// <summary>Adds a clip under its own name (or <paramref name="name"/>), replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        for (var i = 0; i < _clips.Count; i++)
            if (string.Equals(_clips[i].Name, name, StringComparison.Ordinal))
            {
                _clips[i] = (name, clip);
                return;
            }
        _clips.Add((name, clip));
        Clip ??= clip;
    }

    public AnimationClip? GetClip(string name)
    {
        for (var i = 0; i < _clips.Count; i++)
            if (string.Equals(_clips[i].Name, name, StringComparison.Ordinal)) return _clips[i].Clip;
        return null;
    }

    /// <summary>Plays the default clip from its start; false without one.</summary>
    public bool Play()
    {
        if (Clip is null) return false;
        Start(Clip);
        return true;
    }

    /// <summary>Plays the clip of that name from its start; false (and nothing changes) for an unknown name.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip is null) return false;
        Start(clip);
        return true;
    }

    /// <summary>True while the clip of that name plays.</summary>
    public bool IsPlayingClip(string name) =>
        IsPlaying && CurrentClip is { } clip && ReferenceEquals(GetClip(name), clip);

    /// <summary>Stops where it is (the pose stays), without the end notice.</summary>
    public void Stop() => _playhead.Clear();

    /// <summary>Shows the named clip at <paramref name="time"/> seconds without playing it.</summary>
    public void Sample(string name, float time)
    {
        if (GetClip(name) is not { } clip || !EngineObject.Exists(SceneObject)) return;
        SamplerFor(clip).Sample(time);
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically) Play();
    }

    protected override void OnDisable() => _playhead.Clear();

    protected override void Update()
    {
        var clip = CurrentClip;
        if (clip is null) return;
        var dt = (UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime) * Speed;
        if (_playhead.IsPlaying && dt > 0f) Application.RequestDraw();
        var finished = _playhead.Advance(dt, this);
        if (ReferenceEquals(CurrentClip, clip) && clip.Channels.Count > 0) SamplerFor(clip).Sample(Time);
        if (finished && ReferenceEquals(CurrentClip, clip)) Listeners.Raise(Finished, this, clip);
    }

    private void Start(AnimationClip clip)
    {
        _playhead.Start(clip);
        // The first pose shows at once, so a clip that starts hidden never flashes its old pose for a frame.
        if (clip.Channels.Count > 0 && EngineObject.Exists(SceneObject)) SamplerFor(clip).Sample(0);
    }

    private ClipSampler SamplerFor(AnimationClip clip)
    {
        if (!_samplers.TryGetValue(clip, out var sampler)) _samplers[clip] = sampler = new ClipSampler(clip, SceneObject);
        return sampler;
    }

    void IClipEventSink.OnClipEvent(AnimationClip clip, AnimationEvent evt)
    {
        _playhead.Deliver(SceneObject, evt);
        Listeners.Raise(EventFired, this, evt);
    }
}
