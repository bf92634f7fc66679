using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>Hears the events a <see cref="ClipPlayhead"/> passes.</summary>
internal interface IClipEventSink
{
    void OnClipEvent(AnimationClip clip, AnimationEvent evt);
}

/// <summary>
/// The playhead of one clip, shared by the animator and the clip player: moves through the clip, fires the events it
/// passes (each once per loop, in time order; those at 0 in the first step) and tells when a one-shot clip ends.
/// </summary>
internal sealed class ClipPlayhead
{
    private readonly List<IAnimationEventReceiver> _receivers = [];
    private bool _fresh;

    public AnimationClip? Clip { get; private set; }

    /// <summary>Seconds into the clip (within one loop).</summary>
    public float Time { get; set; }

    public bool IsPlaying => Clip is not null && (Clip.Loop || Time < Clip.Length || _fresh);

    public void Start(AnimationClip clip)
    {
        Clip = clip;
        Time = 0f;
        _fresh = true;
    }

    public void Clear()
    {
        Clip = null;
        _fresh = false;
    }

    /// <summary>Hands <paramref name="evt"/> to every receiver on <paramref name="target"/>.</summary>
    public void Deliver(SceneObject target, AnimationEvent evt)
    {
        _receivers.Clear();
        target.GetComponents(_receivers);
        // A throwing listener is logged; the others still hear the event and the clip plays on.
        for (var r = 0; r < _receivers.Count; r++)
        {
            try { _receivers[r].OnAnimationEvent(evt); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        _receivers.Clear();
    }

    /// <summary>
    /// Moves <paramref name="dt"/> seconds on. True when a clip that does not loop reached its end in this step (once);
    /// false too when a listener started another clip meanwhile.
    /// </summary>
    public bool Advance(float dt, IClipEventSink sink)
    {
        var clip = Clip;
        if (clip is null) return false;
        var from = Time;
        var includeFrom = _fresh;
        _fresh = false;
        if (!clip.Loop && from >= clip.Length && !includeFrom) return false;
        var to = from + dt;
        if (!clip.Loop || clip.Length <= 0f)
        {
            to = System.Math.Min(to, clip.Length);
            if (!Fire(clip, from, to, includeFrom, sink)) return false;
            Time = to;
            return !clip.Loop && to >= clip.Length;
        }
        while (to >= clip.Length)
        {
            if (!Fire(clip, from, clip.Length, includeFrom, sink)) return false;
            to -= clip.Length;
            from = 0f;
            includeFrom = true;
        }
        if (!Fire(clip, from, to, includeFrom, sink)) return false;
        Time = to;
        return false;
    }

    // False when a listener replaced or stopped the clip: the rest of this step is dropped.
    private bool Fire(AnimationClip clip, float from, float to, bool includeFrom, IClipEventSink sink)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var evt = events[i];
            var after = includeFrom ? evt.Time >= from : evt.Time > from;
            if (!after || evt.Time > to) continue;
            sink.OnClipEvent(clip, evt);
            if (!ReferenceEquals(Clip, clip)) return false;
        }
        return true;
    }
}
