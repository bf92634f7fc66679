namespace Game.State;

/// <summary>A time-of-day range as "HH:mm" texts.</summary>
public sealed class CoverTimeRange
{
    public string mStart_ = "00:00";
    public string mEnd_ = "00:00";
}
