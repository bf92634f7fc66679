/*
 * Holds the time left and the original time that percentages and resets are measured against.
 * Nothing here reads a clock: the owner passes elapsed time to Tick or IsUpdateDone, and the timer
 * is done once the time left is zero or less.
 */
using System.Globalization;

namespace Game.Core.Time;

/// <summary>A countdown its owner advances by hand.</summary>
public class Timer
{
    private const float k_defaultTimerTime = 1f;

    private float _timeLeft;
    private float _originalTime;

    public Timer() : this(k_defaultTimerTime) { }

    public Timer(float seconds)
    {
        _timeLeft = seconds;
        _originalTime = seconds;
    }

    /// <summary>
    /// Converts to seconds: 1 hour, 2 minutes and 3 seconds give 3723.
    /// </summary>
    public Timer(int hours, int minutes, float seconds) : this(hours * 3600 + minutes * 60 + seconds) { }

    public float OriginalTime => _originalTime;
    public float Time => _timeLeft;
    public float TimeLeft => _timeLeft;
    public bool Done => _timeLeft <= 0;
    public bool Going => _timeLeft > 0;
    /// <summary>
    /// With an original time of 10 and 4 left this is 0.6. Unclamped ticks can carry it past 1:
    /// with -2 left it is 1.2.
    /// </summary>
    public float PercentElapsed => (_originalTime - _timeLeft) / _originalTime;
    public float PercentLeft => _timeLeft / _originalTime;

    public void Set(float newLifetime)
    {
        _timeLeft = newLifetime;
        _originalTime = newLifetime;
    }

    public void SetOriginalTime(float newLifetime)
    {
        _originalTime = newLifetime;
        // Shortening from 10 to 5 cuts 8 left down to 5, but leaves 3 left as it is.
        if (_timeLeft > newLifetime) _timeLeft = newLifetime;
    }

    public void Tick(float deltaTime) => _timeLeft -= deltaTime;

    public void Tick(float deltaTime, bool clamp)
    {
        _timeLeft -= deltaTime;
        if (!clamp) return;
        // Each direction has its own limit: counting down stops at zero, and a negative delta,
        // which rewinds, stops at the original time.
        if (deltaTime > 0 && _timeLeft < 0) _timeLeft = 0;
        else if (deltaTime < 0 && _timeLeft > _originalTime) _timeLeft = _originalTime;
    }

    /// <summary>
    /// Advances the timer as well as testing it, so calling Tick for the same frame would count
    /// that time twice.
    /// </summary>
    public bool IsUpdateDone(float deltaTime)
    {
        _timeLeft -= deltaTime;
        return _timeLeft <= 0;
    }

    public void AddTime(float deltaTime) => _timeLeft += deltaTime;
    public void ResetToPercent(float percentLeft) => _timeLeft = _originalTime * percentLeft;
    public void Reset() => _timeLeft = _originalTime;
    /// <summary>
    /// Swaps elapsed and remaining time: with an original time of 10, 3 left becomes 7.
    /// </summary>
    public void Invert() => _timeLeft = _originalTime - _timeLeft;
    public void TimeTravelTo(float updatedTime) => _timeLeft = updatedTime;

    public override string ToString() => "Timer: " + _timeLeft.ToString(CultureInfo.InvariantCulture);
}
