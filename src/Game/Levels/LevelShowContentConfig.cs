namespace Game.Levels;

/// <summary>The designer asset "LevelShowContentConfig": localization terms of the hard-level tips.</summary>
public sealed class LevelShowContentConfig
{
    public const string AssetName = "LevelShowContentConfig";

    public List<string> mHardLevelTipList = new();
    public List<string> mHardFailTipList = new();
}
