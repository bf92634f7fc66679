/*
 * Puts a weighted random material on single levels, with weighted random gaps between them.
 * InitData reads gaps and types from Params into paired value and weight lists;
 * CreateBlockMaterialID keeps the next level due in the play data and sets a material only when
 * that level is reached. Both draws go through GetRandomIdByPriorityList.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Levels;

namespace Game.Strategies;

/// <summary>A material on the start level, then again after each drawn gap; never the same one twice in a row.</summary>
public class BlockMaterialStrategy : BaseBlockMaterialStrategy
{
    /// <summary>
    /// Bounds the redraws, as weights that only ever hit the last material would otherwise loop
    /// forever.
    /// </summary>
    private const int MaxDraws = 100;

    public List<int> levelList = new();
    public List<int> levelPriorityList = new();
    public List<int> typeList = new();
    public List<int> typePriorityList = new();

    public override void InitData(BlockMaterialStrategyData strategyData, Game.State.StoreDataControl storeData)
    {
        base.InitData(strategyData, storeData);
        // Cleared before the check for empty Params, so an empty row leaves no entries and
        // CreateBlockMaterialID does nothing.
        levelList.Clear();
        levelPriorityList.Clear();
        typeList.Clear();
        typePriorityList.Clear();
        if (string.IsNullOrEmpty(StrategyData.Params)) return;
        var parts = StrategyData.Params.Split(';');
        if (parts.Length != 2) throw new FormatException("BlockMaterialStrategy Params are gaps and types joined by \";\": " + StrategyData.Params);
        // "3_1,5_3;2_1,4_1" reads as gaps 3 and 5 with weights 1 and 3, then materials 2 and 4
        // with equal weights.
        ReadPairs(parts[0], levelList, levelPriorityList);
        ReadPairs(parts[1], typeList, typePriorityList);
    }

    private static void ReadPairs(string text, List<int> values, List<int> weights)
    {
        foreach (var entry in text.Split(','))
        {
            var pair = entry.Split('_');
            if (pair.Length != 2) throw new FormatException("an entry is a value and a weight joined by \"_\": " + entry);
            values.Add(LevelStrategyParams.Int(pair[0]));
            weights.Add(LevelStrategyParams.Int(pair[1]));
        }
    }

    /// <summary>Index of the first entry whose running weight exceeds a uniform draw below the sum; 0 when none does.</summary>
    public int GetRandomIdByPriorityList(List<int> priorityList)
    {
        var sum = 0;
        foreach (var w in priorityList) sum += w;
        // Weights 1 and 3 draw r from 0 to 3: 0 gives index 0, and 1 to 3 give index 1.
        var r = sum > 0 ? ListExtension.CreateRandom().Next(sum) : 0;
        var running = 0;
        for (var i = 0; i < priorityList.Count; i++)
        {
            running += priorityList[i];
            if (running > r) return i;
        }
        return 0;
    }

    public int GetNextBlockMaterialLevelGap()
    {
        var index = GetRandomIdByPriorityList(levelPriorityList);
        // Needs a non-empty levelList, which CreateBlockMaterialID checks before it calls.
        return index < levelList.Count ? levelList[index] : levelList[0];
    }

    public override void CreateBlockMaterialID(LevelPlayData levelData)
    {
        if (!IsStrategyValid(levelData) || typeList.Count == 0 || levelList.Count == 0) return;
        var play = GamePlayData!;
        var level = play.Level;
        if (level == StartLevel) play.NextBlockMaterialLevel = StartLevel;
        else if (play.NextBlockMaterialLevel < level) play.NextBlockMaterialLevel = level + GetNextBlockMaterialLevelGap();
        if (play.NextBlockMaterialLevel != level) return;

        var last = StrategyStoreData?.LastMaterialId ?? 0;
        var material = 0;
        for (var draw = 0; draw < MaxDraws && material == 0; draw++)
        {
            var index = GetRandomIdByPriorityList(typePriorityList);
            // A lone type may repeat, since refusing it would leave nothing to draw.
            if (index >= typeList.Count || (typeList.Count > 1 && typeList[index] == last)) continue;
            material = typeList[index];
        }
        // Still 0 when each draw was refused; the board then gets no material from here.
        if (material > 0) SetBlockMaterialID(levelData, material);
    }
}
