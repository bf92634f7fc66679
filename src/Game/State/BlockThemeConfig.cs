using Game.Core.Config;

namespace Game.State;

/// <summary>One row of the tile theme table "BlockThemeConfig": the theme's id, name and sprite atlas.</summary>
[Path(TableName)]
public sealed class BlockThemeConfig : BaseConfig<BlockThemeConfig>
{
    public const string TableName = "BlockThemeConfig";

    public int ID { get; set; }
    public string Name { get; set; } = "";
    public string Atlas { get; set; } = "";
}
