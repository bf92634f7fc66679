using Game.Board.Model;
using Game.Board.Plugins;

namespace Game.Board.Control;

/// <summary>A journey-type game is won by its level task, whether or not the board is cleared.</summary>
public sealed class JourneyRule : IGameRule
{
    private readonly JourneyPlugin? _journeyPlugin;
    private readonly IGameRule _defaultRule;

    public JourneyRule(IGameRule inner, JourneyPlugin? journeyPlugin)
    {
        _defaultRule = inner;
        _journeyPlugin = journeyPlugin;
    }

    public void OnInit() => _defaultRule.OnInit();

    public bool IsWin(LevelPlayData playData) => _journeyPlugin != null && _journeyPlugin.IsComplete();

    public bool IsFail(LevelPlayData playData, out FailType failType) => _defaultRule.IsFail(playData, out failType);

    public AutoCompleteType CheckAutoCompleteType(LevelPlayData playData) => _defaultRule.CheckAutoCompleteType(playData);
}
