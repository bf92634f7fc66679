using Game.Core.Assets;
using Game.State;

namespace Game.Levels;

/// <summary>The designer asset "LevelFixedFaceConfig": the face names of the authoring tools' fixed faces; the game reads none.</summary>
public sealed class LevelFixedFaceConfig
{
    public const string AssetName = "LevelFixedFaceConfig";

    public List<string> mFixedFaceList = new();

    /// <summary>The asset through the asset manager; none without one.</summary>
    public static LevelFixedFaceConfig? GetConfig() =>
        AddressableManager.IsInstantiated ? AddressableManager.Instance?.LoadAsset<LevelFixedFaceConfig>(GameManager.AssetFolder + AssetName) : null;
}
