namespace Game.Levels;

/// <summary>The designer asset "MatchItemsSpriteConfig"; held by the game manager, its lookups land with the level tools.</summary>
public sealed class MatchItemsSpriteConfig
{
    public const string AssetName = "MatchItemsSpriteConfig";
}
