namespace Game.Levels;

/// <summary>The designer asset "LevelFixedFaceConfig"; loaded and held, read by the level authoring tools only.</summary>
public sealed class LevelFixedFaceConfig
{
    public const string AssetName = "LevelFixedFaceConfig";
}
