namespace Game.Levels;

/// <summary>The level locator asset "GameLevelDataLocatorData"; loaded and never read.</summary>
public sealed class GameLevelDataLocator
{
    public const string AssetName = "GameLevelDataLocatorData";
}
