using Engine.Hosting;

namespace Engine;

/// <summary>Frame times of the current host. Game code takes time from here, never from the wall clock.</summary>
public static class Time
{
    private static FrameClock Clock => EngineHost.Require().Clock;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>Scaled seconds since start-up.</summary>
    public static float TimeSinceStartup => (float)Clock.Time;
    public static float RealtimeSinceStartup => (float)Clock.RealtimeSinceStartup;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
