namespace Game.Board.Control;

/// <summary>Handle of a delayed call or routine; cancelling a finished or empty handle does nothing.</summary>
public readonly record struct ScheduleHandle(long Id)
{
    public bool IsEmpty => Id == 0;
}
