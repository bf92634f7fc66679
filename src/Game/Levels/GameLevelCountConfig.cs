using Game.Core.Assets;
using Game.State;

namespace Game.Levels;

/// <summary>The designer asset "GameLevelCountConfig": how many level files each level folder ("dc", "travel", ...) holds.</summary>
public sealed class GameLevelCountConfig
{
    public const string AssetName = "GameLevelCountConfig";

    public Dictionary<string, int> mLevelConfigAllCount = new();

    /// <summary>
    /// The count of a level path name; 0 (read as missing level data) for a name the asset lacks. Names are kept in
    /// lower case, as the level loader reads the files; a mixed-case name ("designgame1/designGame2_1") finds its
    /// lower-case entry.
    /// </summary>
    public int GetLevelConfigCountByName(string name) =>
        name is not null && (mLevelConfigAllCount.TryGetValue(name, out var count) || mLevelConfigAllCount.TryGetValue(name.ToLowerInvariant(), out count))
            ? count
            : 0;

    /// <summary>The asset through the asset manager; none without one. The game manager loads it itself.</summary>
    public static GameLevelCountConfig? GetData() =>
        AddressableManager.IsInstantiated ? AddressableManager.Instance?.LoadAsset<GameLevelCountConfig>(GameManager.AssetFolder + AssetName) : null;

    /// <summary>Copies every count of the game manager's loaded asset into this one.</summary>
    public void Init()
    {
        var loaded = GameManager.Instance.GameLevelCountConfig;
        if (loaded is null || ReferenceEquals(loaded, this)) return;
        foreach (var (name, count) in loaded.mLevelConfigAllCount) mLevelConfigAllCount[name] = count;
    }
}
