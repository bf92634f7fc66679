/*
 * Dresses runs of levels in materials from a parsed schedule. InitData fills the entries and the
 * selection type; CreateBlockMaterialID moves to a new entry once the current run is over, stores
 * its index, and sets that entry's material on each level of the run. The run's end lives in the
 * play data and the index in the strategy's stored data, so both must stay in step.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.State;

namespace Game.Strategies;

/// <summary>A schedule of materials, each worn for a number of levels, taken in order or at random.</summary>
public class BlockMaterialStrategy1 : BaseBlockMaterialStrategy
{
    /// <summary>
    /// The numbers come straight from Params and go back to LevelSchedule as an int, so they must
    /// not be renumbered.
    /// </summary>
    public enum SelectionType
    {
        LoopList = 0,
        RandomList = 1,
    }

    public sealed class StrategyParam
    {
        public int type;
        public int levels;
    }

    private readonly List<StrategyParam> _strategyParams = new();
    private SelectionType _selectionType = SelectionType.LoopList;

    public override void InitData(BlockMaterialStrategyData strategyData, StoreDataControl storeData)
    {
        base.InitData(strategyData, storeData);
        if (string.IsNullOrEmpty(StrategyData.Params)) return;
        var entries = LevelSchedule.Parse(StrategyData.Params, out var selection);
        // Parsing comes first, so if it throws, the former schedule is still whole.
        _strategyParams.Clear();
        foreach (var (type, levels) in entries) _strategyParams.Add(new StrategyParam { type = type, levels = levels });
        _selectionType = (SelectionType)selection;
    }

    public int GetNextMaterialLevelParamIndex() =>
        LevelSchedule.NextIndex((int)_selectionType, StrategyStoreData?.LastBlockMaterial1Index ?? -1,
            _strategyParams.Count, ListExtension.CreateRandom());

    public override void CreateBlockMaterialID(LevelPlayData levelData)
    {
        if (!IsStrategyValid(levelData) || _strategyParams.Count == 0 || StrategyStoreData == null) return;
        var play = GamePlayData!;
        var count = _strategyParams.Count;
        // NextBlockMaterialLevel is the last level of the current run here, whereas
        // BlockMaterialStrategy keeps the next level due in it.
        if (play.NextBlockMaterialLevel < play.Level)
        {
            var next = LevelSchedule.Clamp(GetNextMaterialLevelParamIndex(), count);
            StrategyStoreData.LastBlockMaterial1Index = next;
            // An entry of 3 levels chosen at level 10 ends at 12, and level 13 chooses again.
            play.NextBlockMaterialLevel = play.Level + _strategyParams[next].levels - 1;
        }
        // A schedule shortened since the index was stored ends on its last entry.
        var index = LevelSchedule.Clamp(StrategyStoreData.LastBlockMaterial1Index, count);
        StrategyStoreData.LastBlockMaterial1Index = index;
        var material = _strategyParams[index].type;
        // An entry with type 0 makes a run of levels without a material from here.
        if (material > 0) SetBlockMaterialID(levelData, material);
    }
}
