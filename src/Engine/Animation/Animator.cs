using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays one clip of its controller at a time and fires the clip's events as the playhead passes them: to every
/// <see cref="IAnimationEventReceiver"/> on the same object, then to <see cref="EventFired"/>. A frame that jumps
/// over several events fires them all, in time order; a looping clip fires each event once per loop. A clip with
/// channels is shown at the playhead every frame, on this object and the children its paths name.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<IAnimationEventReceiver> _receivers = [];
    private bool _fresh;
    private ClipSampler? _sampler;

    public AnimatorController? Controller { get; set; }
    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }
    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip (within one loop).</summary>
    public float Time { get; private set; }

    public bool IsPlaying => CurrentClip is not null && (CurrentClip.Loop || Time < CurrentClip.Length || _fresh);

    public event Action<Animator, AnimationEvent>? EventFired;

    /// <summary>Starts the state (clip) of that name from its beginning; false for an unknown name.</summary>
    public bool Play(string stateName)
    {
        var clip = Controller?.FindClip(stateName);
        if (clip is null) return false;
        CurrentClip = clip;
        Time = 0f;
        _fresh = true;
        return true;
    }

    public void Stop() => CurrentClip = null;

    protected override void Update()
    {
        var clip = CurrentClip;
        if (clip is null) return;
        Advance(clip);
        ShowChannels();
    }

    private void ShowChannels()
    {
        var clip = CurrentClip;
        if (clip is null || clip.Channels.Count == 0) return;
        if (_sampler == null || !ReferenceEquals(_sampler.Clip, clip)) _sampler = new ClipSampler(clip, SceneObject);
        _sampler.Sample(Time);
    }

    private void Advance(AnimationClip clip)
    {
        var dt = (UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime) * Speed;
        var from = Time;
        // Events at the very start fire in the first frame.
        var includeFrom = _fresh;
        _fresh = false;
        if (!clip.Loop && from >= clip.Length && !includeFrom) return;
        var to = from + dt;
        if (!clip.Loop || clip.Length <= 0f)
        {
            to = System.Math.Min(to, clip.Length);
            Fire(clip, from, to, includeFrom);
            Time = to;
            return;
        }
        while (to >= clip.Length)
        {
            Fire(clip, from, clip.Length, includeFrom);
            if (CurrentClip != clip) return;
            to -= clip.Length;
            from = 0f;
            includeFrom = true;
        }
        Fire(clip, from, to, includeFrom);
        Time = to;
    }

    private void Fire(AnimationClip clip, float from, float to, bool includeFrom)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var evt = events[i];
            var after = includeFrom ? evt.Time >= from : evt.Time > from;
            if (!after || evt.Time > to) continue;
            _receivers.Clear();
            SceneObject.GetComponents(_receivers);
            // A throwing listener is logged; the others still hear the event and the clip plays on.
            for (var r = 0; r < _receivers.Count; r++)
            {
                try { _receivers[r].OnAnimationEvent(evt); }
                catch (Exception e) { EngineLog.Exception(e); }
            }
            _receivers.Clear();
            Listeners.Raise(EventFired, this, evt);
            if (CurrentClip != clip) return;
        }
    }
}
