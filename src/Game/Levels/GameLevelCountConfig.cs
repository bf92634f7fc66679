namespace Game.Levels;

/// <summary>The designer asset "GameLevelCountConfig": how many level files each level folder ("dc", "travel", ...) holds.</summary>
public sealed class GameLevelCountConfig
{
    public const string AssetName = "GameLevelCountConfig";

    public Dictionary<string, int> mLevelConfigAllCount = new();

    public int GetLevelConfigCountByName(string name) =>
        name is not null && mLevelConfigAllCount.TryGetValue(name, out var count) ? count : 0;
}
