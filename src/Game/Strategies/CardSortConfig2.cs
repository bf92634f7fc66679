using Game.Core.Config;

namespace Game.Strategies;

/// <summary>The second face-order table's row (sort id 1): face card ids served in order, the lowest row id first.</summary>
[Path(TableName)]
public sealed class CardSortConfig2 : BaseConfig<CardSortConfig2>
{
    public const string TableName = "CardSortConfig2";

    public int ID { get; set; }
    public int[] CardIdGroup { get; set; } = Array.Empty<int>();
}
