using System.Globalization;

namespace Game.Core.Time;

/// <summary>A countdown its owner advances by hand.</summary>
public class Timer
{
    private const float k_defaultTimerTime = 1f;

    private float m_timeLeft;
    private float m_originalTime;

    public Timer() : this(k_defaultTimerTime) { }

    public Timer(float seconds)
    {
        m_timeLeft = seconds;
        m_originalTime = seconds;
    }

    public Timer(int hours, int minutes, float seconds) : this(hours * 3600 + minutes * 60 + seconds) { }

    public float OriginalTime => m_originalTime;
    public float Time => m_timeLeft;
    public float TimeLeft => m_timeLeft;
    public bool Done => m_timeLeft <= 0;
    public bool Going => m_timeLeft > 0;
    public float PercentElapsed => (m_originalTime - m_timeLeft) / m_originalTime;
    public float PercentLeft => m_timeLeft / m_originalTime;

    public void Set(float newLifetime)
    {
        m_timeLeft = newLifetime;
        m_originalTime = newLifetime;
    }

    public void SetOriginalTime(float newLifetime)
    {
        m_originalTime = newLifetime;
        if (m_timeLeft > newLifetime) m_timeLeft = newLifetime;
    }

    public void Tick(float deltaTime) => m_timeLeft -= deltaTime;

    public void Tick(float deltaTime, bool clamp)
    {
        m_timeLeft -= deltaTime;
        if (!clamp) return;
        if (deltaTime > 0 && m_timeLeft < 0) m_timeLeft = 0;
        else if (deltaTime < 0 && m_timeLeft > m_originalTime) m_timeLeft = m_originalTime;
    }

    public bool IsUpdateDone(float deltaTime)
    {
        m_timeLeft -= deltaTime;
        return m_timeLeft <= 0;
    }

    public void AddTime(float deltaTime) => m_timeLeft += deltaTime;
    public void ResetToPercent(float percentLeft) => m_timeLeft = m_originalTime * percentLeft;
    public void Reset() => m_timeLeft = m_originalTime;
    public void Invert() => m_timeLeft = m_originalTime - m_timeLeft;
    public void TimeTravelTo(float updatedTime) => m_timeLeft = updatedTime;

    public override string ToString() => "Timer: " + m_timeLeft.ToString(CultureInfo.InvariantCulture);
}
