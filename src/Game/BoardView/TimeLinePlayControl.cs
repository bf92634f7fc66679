using Engine;

namespace Game.BoardView;

/// <summary>Stand-in for the timeline control of the board's effects: start and end only; the full control lands with the journey views.</summary>
public class TimeLinePlayControl : Component
{
    public bool IsStarted { get; private set; }

    public int StartCount { get; private set; }

    public virtual void PlayStart()
    {
        IsStarted = true;
        StartCount++;
    }

    public virtual void PlayEnd() => IsStarted = false;
}
