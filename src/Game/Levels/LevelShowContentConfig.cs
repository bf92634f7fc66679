using Game.Core.Assets;
using Game.State;

namespace Game.Levels;

/// <summary>The designer asset "LevelShowContentConfig": localization terms of the hard-level tips.</summary>
public sealed class LevelShowContentConfig
{
    public const string AssetName = "LevelShowContentConfig";

    public List<string> mHardLevelTipList = new();
    /// <summary>The fail window shows one of these, at random, after a lost hard level.</summary>
    public List<string> mHardFailTipList = new();

    /// <summary>The asset through the asset manager; none without one.</summary>
    public static LevelShowContentConfig? GetConfig() =>
        AddressableManager.IsInstantiated ? AddressableManager.Instance?.LoadAsset<LevelShowContentConfig>(GameManager.AssetFolder + AssetName) : null;
}
