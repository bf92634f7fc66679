using Game.Board.Utils;
using Game.Core.Config;
using Game.Core.Log;

namespace Game.Board.Model;

/// <summary>One row of the tile face table "BlockSpriteConfig": a face picture and the card id it serves.</summary>
[Path(TableName)]
public sealed class BlockSpriteConfig : BaseConfig<BlockSpriteConfig>
{
    public const string TableName = "BlockSpriteConfig";

    private static Dictionary<int, BlockSpriteConfig>? _table;
    private static bool _loaded;

    /// <summary>Where the raw table comes from; the configuration cache in the game, a fixture in tests.</summary>
    public static Func<Dictionary<int, BlockSpriteConfig>?> TableSource { get; set; } = static () => ConfigContainer.GetData<BlockSpriteConfig>();

    public int ID { get; set; }
    public string CardFace { get; set; } = "";
    public int ResourceId { get; set; }
    public int CardId { get; set; }
    public CardType CardType { get; set; }
    public int IsNewCard { get; set; }

    /// <summary>The validated table (rows by id, in table order), read once; null when there is none.</summary>
    public static new Dictionary<int, BlockSpriteConfig>? GetData()
    {
        if (!_loaded)
        {
            _table = Validate(TableSource());
            _loaded = true;
        }
        return _table;
    }

    /// <summary>Drops rows whose face id repeats an earlier row's, one logged error each, so every lookup agrees.</summary>
    public static Dictionary<int, BlockSpriteConfig>? Validate(Dictionary<int, BlockSpriteConfig>? raw)
    {
        if (raw == null)
        {
            ILog.Error("tile face table " + TableName + " is missing");
            return null;
        }
        var seen = new HashSet<int>();
        var result = new Dictionary<int, BlockSpriteConfig>(raw.Count);
        foreach (var pair in raw)
        {
            var row = pair.Value;
            if (row == null) continue;
            if (!seen.Add(row.ResourceId))
            {
                ILog.Error(string.Format("{0}: row {1} repeats ResourceId {2}; the first row keeps it", TableName, pair.Key, row.ResourceId));
                continue;
            }
            result[pair.Key] = row;
        }
        return result;
    }

    /// <summary>Forget the loaded table and lookups (tests, content reload).</summary>
    public static void Reload()
    {
        _table = null;
        _loaded = false;
        BlockDefine.ResetCache();
    }

    /// <summary>The first row serving the card id; throws when there is none.</summary>
    public static BlockSpriteConfig GetBlockData(int cardId)
    {
        var table = GetData() ?? throw new InvalidOperationException("tile face table is missing");
        foreach (var row in table.Values)
            if (row.CardId == cardId) return row;
        throw new KeyNotFoundException("no tile face serves card id " + cardId);
    }

    public static List<BlockSpriteConfig> GetBlocksByTypes(List<CardType> cardTypes)
    {
        var list = new List<BlockSpriteConfig>();
        var table = GetData();
        if (table == null || cardTypes == null) return list;
        foreach (var row in table.Values)
            if (cardTypes.Contains(row.CardType)) list.Add(row);
        return list;
    }

    public static List<BlockSpriteConfig> GetBlocksByType(CardType cardType)
    {
        var list = new List<BlockSpriteConfig>();
        var table = GetData();
        if (table == null) return list;
        foreach (var row in table.Values)
            if (row.CardType == cardType) list.Add(row);
        return list;
    }
}
