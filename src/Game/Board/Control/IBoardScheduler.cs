namespace Game.Board.Control;

/// <summary>
/// The waits of the play control: the delayed fail test, the auto-complete routine and the praise delay.
/// Routines yield the seconds to wait. The play screen may hand in one backed by its own component's routines.
/// </summary>
public interface IBoardScheduler
{
    ScheduleHandle Delay(float seconds, Action action);

    ScheduleHandle Start(IEnumerator<float> routine);

    /// <summary>Cancelling a finished or empty handle does nothing.</summary>
    void Cancel(ScheduleHandle handle);

    bool IsRunning(ScheduleHandle handle);
}
