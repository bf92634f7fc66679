namespace Engine.Hosting;

/// <summary>Frame times of one host. Scaled time stops when <see cref="TimeScale"/> is 0; real time never does.</summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start-up.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since start-up.</summary>
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    internal void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        Time += DeltaTime;
        RealtimeSinceStartup += unscaledDelta;
        FrameCount++;
    }

    /// <summary>Real time that passes outside frames (a headless test waiting, a stalled window).</summary>
    internal void AddRealTime(double seconds)
    {
        if (seconds > 0) RealtimeSinceStartup += seconds;
    }
}
