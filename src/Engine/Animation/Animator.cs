using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays one clip of its controller at a time: shows the clip's channels at the playhead every frame (on this object
/// and the children its paths name) and fires the clip's events as the playhead passes them: to every
/// <see cref="IAnimationEventReceiver"/> on the same object, then to <see cref="EventFired"/>. A frame that jumps
/// over several events fires them all, in time order; a looping clip fires each event once per loop. A clip that
/// does not loop raises <see cref="Finished"/> once, in the frame it reaches its end, after its last pose is shown.
/// Disabling the animator (or its object) stops it; enabling it plays <see cref="DefaultState"/> from the start
/// when one is named, so a pooled copy replays its entry animation.
/// </summary>
public sealed class Animator : Component, IClipEventSink
{
    private readonly ClipPlayhead _playhead = new();
    // One sampler per clip played, so switching between clips allocates nothing after the first time.
    private readonly Dictionary<AnimationClip, ClipSampler> _samplers = new(ReferenceEqualityComparer.Instance);

    public AnimatorController? Controller { get; set; }
    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    /// <summary>The state played from its start whenever the animator is enabled; none: it waits for <see cref="Play"/>.</summary>
    public string? DefaultState { get; set; }

    public AnimationClip? CurrentClip => _playhead.Clip;

    /// <summary>Seconds into the current clip (within one loop).</summary>
    public float Time => _playhead.Time;

    public bool IsPlaying => _playhead.IsPlaying;

    public event Action<Animator, AnimationEvent>? EventFired;

    /// <summary>A clip that does not loop reached its end (once per play).</summary>
    public event Action<Animator, AnimationClip>? Finished;

    /// <summary>Starts the state (clip) of that name from its beginning; false for an unknown name.</summary>
    public bool Play(string stateName)
    {
        var clip = Controller?.FindClip(stateName);
        if (clip is null) return false;
        _playhead.Start(clip);
        return true;
    }

    /// <summary>Stops where it is (the pose stays), without the end notice.</summary>
    public void Stop() => _playhead.Clear();

    protected override void OnEnable()
    {
        if (!string.IsNullOrEmpty(DefaultState)) Play(DefaultState);
    }

    protected override void OnDisable() => _playhead.Clear();

    protected override void Update()
    {
        var clip = CurrentClip;
        if (clip is null) return;
        var dt = (UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime) * Speed;
        if (_playhead.IsPlaying && dt > 0f) Application.RequestDraw();
        var finished = _playhead.Advance(dt, this);
        ShowChannels();
        if (finished && ReferenceEquals(CurrentClip, clip)) Listeners.Raise(Finished, this, clip);
    }

    private void ShowChannels()
    {
        var clip = CurrentClip;
        if (clip is null || clip.Channels.Count == 0) return;
        if (!_samplers.TryGetValue(clip, out var sampler)) _samplers[clip] = sampler = new ClipSampler(clip, SceneObject);
        sampler.Sample(Time);
    }

    void IClipEventSink.OnClipEvent(AnimationClip clip, AnimationEvent evt)
    {
        _playhead.Deliver(SceneObject, evt);
        Listeners.Raise(EventFired, this, evt);
    }
}
