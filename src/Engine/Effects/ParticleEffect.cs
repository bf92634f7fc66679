using Engine.Diagnostics;

namespace Engine.Effects;

/// <summary>
/// A particle effect's playback clock: it plays for <see cref="Duration"/> seconds (or loops), and when it stops
/// it raises <see cref="Stopped"/> and acts by <see cref="StopAction"/>. Drawing belongs to the render back end;
/// this component only keeps time, so effects behave the same headless.
/// </summary>
public sealed class ParticleEffect : Component
{
    private readonly List<IParticleStopHandler> _handlers = [];
    private bool _stopPending;

    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public bool UseUnscaledTime { get; set; }
    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;

    /// <summary>Seconds into the current playback (wraps when looping).</summary>
    public float Time { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsStopped => !IsPlaying && !IsPaused;

    /// <summary>Playbacks that ended since this effect was made.</summary>
    public int StopCount { get; private set; }

    public event Action<ParticleEffect>? Stopped;

    /// <summary>Starts from the beginning, or resumes a paused playback.</summary>
    public void Play()
    {
        if (!IsPaused) Time = 0f;
        IsPlaying = true;
        IsPaused = false;
        _stopPending = false;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    /// <summary>Ends the playback; the stop notice follows at once.</summary>
    public void Stop()
    {
        if (IsStopped) return;
        IsPlaying = false;
        IsPaused = false;
        NotifyStopped();
    }

    /// <summary>Drops what has been emitted: the clock goes back to 0 without a stop notice.</summary>
    public void Clear()
    {
        Time = 0f;
        _stopPending = false;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        var dt = UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        Time += dt;
        if (Time < Duration) return;
        if (Loop && Duration > 0f)
        {
            Time %= Duration;
            return;
        }
        Time = Duration;
        IsPlaying = false;
        _stopPending = true;
    }

    // The stop notice goes out after every component of the object has seen the last frame's time.
    protected override void LateUpdate()
    {
        if (!_stopPending) return;
        _stopPending = false;
        NotifyStopped();
    }

    private void NotifyStopped()
    {
        StopCount++;
        Listeners.Raise(Stopped, this);
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(SceneObject);
                break;
            case ParticleStopAction.Callback:
                _handlers.Clear();
                SceneObject.GetComponents(_handlers);
                for (var i = 0; i < _handlers.Count; i++)
                {
                    try { _handlers[i].OnParticleEffectStopped(this); }
                    catch (Exception e) { EngineLog.Exception(e); }
                }
                _handlers.Clear();
                break;
        }
    }
}
