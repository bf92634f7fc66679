namespace Game.Levels;

public interface ISpecificLayerLevelStrategy
{
    bool IsShowSuperHard();
}
