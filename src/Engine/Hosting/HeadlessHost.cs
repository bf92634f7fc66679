using Engine.Platform;

namespace Engine.Hosting;

/// <summary>A host with no window: tests step frames of a fixed length, so runs are deterministic.</summary>
public class HeadlessHost : EngineHost
{
    public HeadlessHost(float fixedDeltaTime = 1f / 60f)
    {
        FixedDeltaTime = fixedDeltaTime;
        InstallCoreSystems();
        SetService<IDesktopShell>(Shell);
    }

    /// <summary>Addresses opened and window minimisations asked for; nothing is started.</summary>
    public RecordingDesktopShell Shell { get; } = new();

    public float FixedDeltaTime { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FixedDeltaTime"/>.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) RunFrame(FixedDeltaTime);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FixedDeltaTime - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Lets real time pass without a frame (e.g. a real-time wait while scaled time is stopped).</summary>
    public void PassRealTime(double seconds) => Clock.AddRealTime(seconds);
}
