namespace Game.Levels;

/// <summary>Listeners told when the strategies are rebuilt; the level selection raises the change.</summary>
public partial class StrategyManager
{
    private readonly List<Action> _onStrategyChange = new();

    public void AddOnStrategyChange(Action listener)
    {
        if (listener is not null && !_onStrategyChange.Contains(listener)) _onStrategyChange.Add(listener);
    }

    public void RemoveOnStrategyChange(Action listener) => _onStrategyChange.Remove(listener);

    protected void RaiseStrategyChange()
    {
        for (var i = 0; i < _onStrategyChange.Count; i++) _onStrategyChange[i]();
    }
}
