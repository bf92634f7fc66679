using System.Diagnostics;

namespace Engine.RaylibBackend;

/// <summary>
/// Real frame times of the window loop, and the sleep that holds a frame nothing drew to its slot. Frames that draw
/// are held by Raylib's own target rate, so the time between frame starts is measured here, whichever kind ran.
/// </summary>
internal sealed class FramePacer
{
    private long _frameStart = -1;

    /// <summary>Seconds since the last frame began (0 for the first).</summary>
    public float BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var delta = _frameStart < 0 ? 0f : (float)Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        _frameStart = now;
        return delta;
    }

    /// <summary>Sleeps until <paramref name="period"/> seconds after the current frame began.</summary>
    public void WaitForSlot(double period)
    {
        if (period <= 0 || _frameStart < 0) return;
        var wait = TimeSpan.FromSeconds(period) - Stopwatch.GetElapsedTime(_frameStart);
        // A sleep, never a spin: a still window should cost next to nothing.
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
    }
}
