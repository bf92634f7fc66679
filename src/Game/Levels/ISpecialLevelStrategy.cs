namespace Game.Levels;

/// <summary>Stand-in: the special-level family's query the question strategies read; the family itself comes with the level shapes.</summary>
public interface ISpecialLevelStrategy
{
    /// <summary>Special type of the current level; 0 or less for none.</summary>
    int GetSpecialLevelType();
}
