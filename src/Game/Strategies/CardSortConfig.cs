using Game.Core.Config;

namespace Game.Strategies;

/// <summary>A face-order row for new players: face card ids served in order, the lowest row id first.</summary>
[Path(TableName)]
public sealed class CardSortConfig : BaseConfig<CardSortConfig>
{
    public const string TableName = "CardSortConfig";

    public int ID { get; set; }
    public int[] CardIdGroup { get; set; } = Array.Empty<int>();
}
