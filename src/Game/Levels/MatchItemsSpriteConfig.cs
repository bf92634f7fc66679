namespace Game.Levels;

/// <summary>
/// The designer asset "MatchItemsSpriteConfig" of the level authoring model: face and back pictures by name, as
/// sprite references ("atlas path:sprite name"). Held by the game manager; the running game reads none of it.
/// </summary>
public sealed class MatchItemsSpriteConfig
{
    public const string AssetName = "MatchItemsSpriteConfig";

    public List<string> mIceFacesSprites = new();
    public Dictionary<string, List<string>> mConfigData = new();
    public Dictionary<BackItemType, List<string>> mBackConfigData = new();
    public List<string> mGoldFaceSprites = new();
    public List<string> mWindCharacterFaceType = new();
    public List<string> mConstellationFaceType = new();
    public List<string> mZodiacFaceType = new();

    /// <summary>The sprites of an item name; none for a name the asset lacks.</summary>
    public List<string>? GetMatchItemSprite(string name) => name is null ? null : mConfigData.GetValueOrDefault(name);

    public List<string>? GetBackItemSprites(BackItemType type) => mBackConfigData.GetValueOrDefault(type);
}
