using Game.State;

namespace Game.Levels;

/// <summary>The special-level family: which normal levels are special and of which type.</summary>
public interface ISpecialLevelStrategy
{
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): an inert strategy.</summary>
public static class SpecialLevelStrategyFactory
{
    public static ISpecialLevelStrategy Create(int id, GamePlayData playData) => new Inert();

    private sealed class Inert : ISpecialLevelStrategy
    {
    }
}
