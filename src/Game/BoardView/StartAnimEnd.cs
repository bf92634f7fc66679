namespace Game.BoardView;

/// <summary>Runs the end of a start animation once: after a count of completions, or at once when told.</summary>
internal sealed class StartAnimEnd
{
    private Action? _end;
    private int _left;

    public StartAnimEnd(Action? end) => _end = end;

    /// <summary>A counted animation over no tiles ends at once.</summary>
    public void Expect(int count)
    {
        _left = count;
        if (count <= 0) Finish();
    }

    public void Tick()
    {
        if (--_left == 0) Finish();
    }

    public void Finish()
    {
        var end = _end;
        _end = null;
        end?.Invoke();
    }
}
