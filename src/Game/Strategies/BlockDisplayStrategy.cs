using Game.Board.Model;
using Game.Core.Log;
using Game.State;

namespace Game.Strategies;

/// <summary>
/// The base tile-face strategy: new players (first 50 levels, first week) get faces in the designed order, everyone
/// else the balanced rotation over the suits; special levels get faces of their families.
/// </summary>
public partial class BlockDisplayStrategy : IBlockDisplayStrategy
{
    public const int SortedMaxLevel = 50;
    public const int SortedMaxInstallDays = 6;

    // Whole days since install; without a calendar the player counts as a long-standing one.
    private static int InstallDays => GameModuleManager.Instance?.CommonDataManager?.InstallDays ?? int.MaxValue;

    public GamePlayData? GamePlayData;
    public ThemeStoreData? ThemeStoreData;
    public BlockDisplayStrategyData StrategyData = BlockDisplayStrategyData.CreateDefault();

    public virtual void InitData(BlockDisplayStrategyData strategyData, StoreDataControl storeData)
    {
        StrategyData = strategyData ?? BlockDisplayStrategyData.CreateDefault();
        GamePlayData = storeData?.GamePlayData;
        ThemeStoreData = storeData?.ThemeData;
    }

    public virtual void CreateBlockDisplayID(LevelPlayData playData, int level)
    {
        if (level <= SortedMaxLevel && InstallDays <= SortedMaxInstallDays
            && RandomResourceIdBySortDict(playData, GetSortDict((int)StrategyData.SortId)))
            return;
        RandomResourceId(playData, null);
    }

    public void CreateSpecialBlockDisplayID(LevelPlayData playData)
    {
        switch (playData.SpecialLevelType)
        {
            case 1: // bamboo, dots and others
                RandomBlockDisplayIDInTypes(playData, new List<CardType> { CardType.Bamboos, CardType.Dots }, null);
                break;
            case 2: // characters
                RandomBlockDisplayIDInTypes(playData, new List<CardType> { CardType.Characters, CardType.Wind, CardType.Wrigley }, null);
                break;
            case 3:
                GenerateTypesAndOthers(playData, new List<CardType> { CardType.Animal, CardType.Constellation });
                break;
            case 4: // ice tiles
                RandomResourceId(playData, null);
                if (playData.BlockDataList != null)
                    foreach (var tile in playData.BlockDataList) tile.IsIceCard = true;
                break;
            case 5:
                GenerateTypesAndOthers(playData, new List<CardType> { CardType.Constellation });
                break;
            case 6:
                GenerateTypesAndOthers(playData, new List<CardType> { CardType.Animal });
                break;
            case 7:
                GenerateTypesAndOthers(playData, new List<CardType> { CardType.ExtraFlower });
                break;
            case 8:
                GenerateTypesAndOthers(playData, new List<CardType> { CardType.Fruit });
                break;
            default:
                BlockDisplayStrategyLog.Error(string.Format("未知牌面生成的类型 {0}", playData.SpecialLevelType));
                break;
        }
    }

    /// <summary>The basic suits first, then the first card ids take the chosen families' faces one by one.</summary>
    public void GenerateTypesAndOthers(LevelPlayData playData, List<CardType> cardTypes)
    {
        var chosen = BlockSpriteConfig.GetBlocksByTypes(cardTypes);
        // The chosen faces are kept out of the first pass, so a surplus card id never repeats one of them.
        var reserved = new HashSet<int>();
        foreach (var row in chosen) reserved.Add(row.CardId);
        RandomBlockDisplayIDInTypes(playData,
            new List<CardType> { CardType.Bamboos, CardType.Characters, CardType.Dots, CardType.Wind, CardType.Wrigley },
            null, reserved);
        if (playData.BlockDataList == null) return;
        var order = new Dictionary<int, int>();
        foreach (var tile in playData.BlockDataList)
        {
            if (!order.TryGetValue(tile.CardId, out var i))
            {
                if (order.Count >= chosen.Count) continue;
                i = order.Count;
                order[tile.CardId] = i;
            }
            tile.ResourceId = chosen[i].ResourceId;
        }
    }
}
