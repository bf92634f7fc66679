using Game.Strategies;

namespace Game.State;

/// <summary>The designer configuration asset; the board reads its tile-material section.</summary>
public class GlobalGameConfig
{
    private static GlobalGameConfig? sConfig_;

    public static Func<GlobalGameConfig?> Loader { get; set; } = static () => null;

    public BlockMaterialConfig BlockMaterialConfig { get; set; } = new();

    public static GlobalGameConfig? GetConfig() => sConfig_ ??= Loader();

    public static void SetConfig(GlobalGameConfig? config) => sConfig_ = config;
}
