/*
 * Deals faces from one fixed group of card types, favouring the front of its image list. InitData
 * parses Params into types and level counts; CreateBlockDisplayID builds the images on first use
 * and passes them with the level's count to FaceGroupParams. Levels below startLevel use the base
 * strategy.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Core.Log;
using Game.State;

namespace Game.Strategies;

/// <summary>From its start level on, faces of one group of families, as many from the front as the level allows.</summary>
public class BlockDisplayStrategy5 : BlockDisplayStrategy
{
    private readonly Dictionary<int, int> _resourceCountDict = new();
    private readonly List<CardType> _sortCardTypeList = new();
    private List<int>? _sortResourceList;
    public int startLevel;

    public override void InitData(BlockDisplayStrategyData strategyData, StoreDataControl storeData)
    {
        base.InitData(strategyData, storeData);
        // Parse adds to both collections, and a level left from an earlier row would make its
        // Dictionary.Add throw on the same key.
        _resourceCountDict.Clear();
        _sortCardTypeList.Clear();
        // The cached images were built from the old types.
        _sortResourceList = null;
        if (string.IsNullOrEmpty(StrategyData.Params))
        {
            BlockDisplayStrategyLog.Error("BlockDisplayStrategy5 Params is Null!!");
            return;
        }
        FaceGroupParams.Parse(StrategyData.Params, _sortCardTypeList, _resourceCountDict);
        startLevel = StrategyData.Level;
    }

    public override void CreateBlockDisplayID(LevelPlayData playData, int level)
    {
        if (level < startLevel)
        {
            base.CreateBlockDisplayID(playData, level);
            return;
        }
        if (_sortCardTypeList.Count == 0)
        {
            BlockDisplayStrategyLog.Warning("BlockDisplayStrategy5 has no face group; the board gets the balanced assignment");
            RandomResourceId(playData, null);
            return;
        }
        _sortResourceList ??= FaceGroupParams.BuildImages(_sortCardTypeList);
        // With counts "1,10;20,15", level 12 draws at random from the first 10 images; when those
        // run out, false takes the rest in list order.
        FaceGroupParams.Assign(playData, _sortResourceList, FaceGroupParams.CountFor(_resourceCountDict, level),
            ListExtension.CreateRandom(), false, nameof(BlockDisplayStrategy5));
    }
}
