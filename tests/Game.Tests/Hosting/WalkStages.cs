namespace Game.Tests.Hosting;

/// <summary>
/// The stages of a walk made once for a test class: each runs in turn until one throws; that one and every later stage
/// report where the walk stopped, and why, to the test that asks for them.
/// </summary>
public sealed class WalkStages
{
    private string? _stoppedAt;
    private Exception? _fault;
    private readonly List<string> _reached = [];

    public void Run(string name, Action run)
    {
        if (_stoppedAt is not null) return;
        try
        {
            run();
            _reached.Add(name);
        }
        catch (Exception e)
        {
            _stoppedAt = name;
            _fault = e;
        }
    }

    /// <summary>Fails the calling test unless the walk got through <paramref name="stage"/>.</summary>
    public void Reached(string stage)
    {
        if (_reached.Contains(stage)) return;
        throw new Xunit.Sdk.XunitException($"the walk stopped at \"{_stoppedAt}\" before \"{stage}\" ended: {_fault}");
    }
}
