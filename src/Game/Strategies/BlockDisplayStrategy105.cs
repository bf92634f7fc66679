/*
 * Gives a board faces from one face group, drawn anew at each call. InitData has to run first: it
 * splits the row's Params at "|" into the groups that CreateBlockDisplayID draws from. Levels
 * below startLevel go to the base strategy, and without any group the board gets the balanced
 * assignment.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Core.Log;
using Game.State;

namespace Game.Strategies;

/// <summary>As strategy 5, with a face group drawn at random for each level.</summary>
public class BlockDisplayStrategy105 : BlockDisplayStrategy
{
    public sealed class GroupConfig
    {
        public List<CardType> SortCardTypeList = new();
        public Dictionary<int, int> LevelToCardCountDict = new();
        /// <summary>
        /// Null until the group is first drawn, then kept for later boards.
        /// </summary>
        public List<int>? SortResourceList;
    }

    private readonly List<GroupConfig> _groups = new();
    private readonly Random _rng = ListExtension.CreateRandom();
    public int startLevel;

    public override void InitData(BlockDisplayStrategyData strategyData, StoreDataControl storeData)
    {
        base.InitData(strategyData, storeData);
        startLevel = StrategyData.Level;
        _groups.Clear();
        if (string.IsNullOrEmpty(StrategyData.Params))
        {
            BlockDisplayStrategyLog.Error("BlockDisplayStrategy105 Params is Null!!");
            return;
        }
        // "1,2-1,10;20,15|3-1,8" gives two groups; the first prefers its first 10 images from
        // level 1 and its first 15 from level 20.
        foreach (var text in StrategyData.Params.Split('|'))
        {
            var group = new GroupConfig();
            FaceGroupParams.Parse(text, group.SortCardTypeList, group.LevelToCardCountDict);
            _groups.Add(group);
        }
    }

    public override void CreateBlockDisplayID(LevelPlayData playData, int level)
    {
        if (level < startLevel)
        {
            base.CreateBlockDisplayID(playData, level);
            return;
        }
        if (_groups.Count == 0)
        {
            BlockDisplayStrategyLog.Warning("BlockDisplayStrategy105 has no face group; the board gets the balanced assignment");
            RandomResourceId(playData, null);
            return;
        }
        var group = _groups[_rng.Next(_groups.Count)];
        group.SortResourceList ??= FaceGroupParams.BuildImages(group.SortCardTypeList);
        // Assign works on copies of the list's ranges, so the cached images survive; true draws
        // the images past the count at random too.
        FaceGroupParams.Assign(playData, group.SortResourceList, FaceGroupParams.CountFor(group.LevelToCardCountDict, level),
            _rng, true, nameof(BlockDisplayStrategy105));
    }
}
