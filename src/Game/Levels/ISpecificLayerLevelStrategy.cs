using Game.State;
namespace Game.Levels;

public interface ISpecificLayerLevelStrategy
{
    bool IsShowSuperHard();
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): an inert strategy.</summary>
public static class SpecificLayerLevelFactory
{
    public static ISpecificLayerLevelStrategy Create(int id, GamePlayData playData, StrategyManager strategyManager) => new Inert();

    private sealed class Inert : ISpecificLayerLevelStrategy
    {
        public bool IsShowSuperHard() => false;
    }
}
