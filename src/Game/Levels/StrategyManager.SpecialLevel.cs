namespace Game.Levels;

// Stand-in until the strategy manager holds its twelfth family; the manager's own declaration replaces this file.
public partial class StrategyManager
{
    public ISpecialLevelStrategy? SpecialLevelStrategy { get; set; }
}
