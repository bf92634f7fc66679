/*
 * Runs two separate schedules, one for back styles and one for patterns, and turns the current
 * entry of each into a sprite. InitData parses the entries, IsStrategyValid decides whether the
 * schedules apply, and the back and front getters otherwise fall back to the base pictures. Asking
 * for a sprite can advance a schedule: the chosen index goes to the strategy store and the last
 * level it covers to the play data. Later calls for that level therefore get the same style, even
 * when entries are picked at random.
 */
using Engine.Rendering;
using Game.Board.Model;
using Game.Core.Extensions;
using Game.State;

namespace Game.Strategies;

/// <summary>
/// Back and pattern styles on two schedules of entries lasting some levels each, for players on the untouched default
/// tile theme. The schedules follow the level being drawn, so a redraw after the win has raised the stored level
/// does not move them.
/// </summary>
public class BlockBackStrategy1 : BlockBackStrategy
{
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
    private readonly List<StrategyParam> _strategyParams2 = new();
    private SelectionType _selectionType = SelectionType.LoopList;
    private SelectionType _selectionType2 = SelectionType.LoopList;
    private GamePlayData? _gamePlayData;
    private StrategyStoreData? _strategyStoreData;

    public override void InitData(BlockBackStrategyData strategyData, StoreDataControl storeData)
    {
        base.InitData(strategyData, storeData);
        _gamePlayData = storeData?.GamePlayData;
        _strategyStoreData = storeData?.StrategyStoreData;
        // With empty Params on a fresh object the list stays empty, IsStrategyValid answers false
        // and the theme's pictures are shown.
        if (!string.IsNullOrEmpty(_blockBackStrategyData.Params))
            _selectionType = (SelectionType)Fill(_strategyParams, _blockBackStrategyData.Params);
        if (!string.IsNullOrEmpty(_blockBackStrategyData.Params2))
            _selectionType2 = (SelectionType)Fill(_strategyParams2, _blockBackStrategyData.Params2);
    }

    private static int Fill(List<StrategyParam> list, string text)
    {
        var entries = LevelSchedule.Parse(text, out var selection);
        // Clearing first keeps a second InitData from appending to the old schedule.
        list.Clear();
        foreach (var (type, levels) in entries) list.Add(new StrategyParam { type = type, levels = levels });
        return selection;
    }

    /// <summary>
    /// Also guarantees that both stores and at least one back entry exist. A continued game is
    /// refused, as is a player whose theme store holds a BlockId of 0 or more.
    /// </summary>
    public bool IsStrategyValid(LevelPlayData levelData) =>
        levelData.GameMode == GameMode.Normal && !levelData.IsContinue && levelData.Level >= StartLevel
        && _themeStoreData != null && _themeStoreData.BlockId < 0 && _strategyParams.Count > 0
        && _gamePlayData != null && _strategyStoreData != null;

    public override Sprite? GetCardBackSprite(LevelPlayData levelPlayData, BlockData blockData, int selectTileId)
    {
        // Ice, two-colour and material tiles keep their own backs, so the schedule dresses just
        // the remaining tiles.
        if (!IsStrategyValid(levelPlayData) || blockData.IsIceCard || blockData.BackIndex > 0 || blockData.MaterialId > 0)
            return base.GetCardBackSprite(levelPlayData, blockData, selectTileId);
        return Themes?.GetBlockBackStrategySpriteBack(GetBlockBackType(levelPlayData));
    }

    public override Sprite? GetCardFrontSprite(LevelPlayData levelPlayData, int selectTileId)
    {
        var themes = Themes;
        if (!IsStrategyValid(levelPlayData) || themes == null || !themes.IsUseDefaultBlockTheme(selectTileId))
            return base.GetCardFrontSprite(levelPlayData, selectTileId);
        return themes.GetBlockBackStrategySpriteFront(GetBlockBackType(levelPlayData));
    }

    public override Sprite? GetCardPatternSprite(LevelPlayData levelPlayData)
    {
        // IsStrategyValid checks the back list, so patterns need entries in both lists.
        if (!IsStrategyValid(levelPlayData) || _strategyParams2.Count == 0) return null;
        return Themes?.GetBlockBackPatternStrategySpriteBack(GetBlockBackPatternType(levelPlayData));
    }

    /// <summary>The back style of the drawn level; a level past the current entry's span starts the next entry.</summary>
    public int GetBlockBackType(LevelPlayData levelData)
    {
        if (_gamePlayData == null || _strategyStoreData == null || _strategyParams.Count == 0) return 0;
        var count = _strategyParams.Count;
        var level = levelData.Level;
        // NextBlockBackLevel is the last level the current entry covers. An entry of 3 levels
        // starting at level 10 stores 12, so levels 10 to 12 keep it and level 13 picks the next
        // one.
        if (_gamePlayData.NextBlockBackLevel < level)
        {
            var next = LevelSchedule.Clamp(GetNextBlockLevelParamIndex(), count);
            _strategyStoreData.LastBlockBack1Index = next;
            _gamePlayData.NextBlockBackLevel = level + _strategyParams[next].levels - 1;
        }
        // The saved index may come from a list of another length, so it is brought into range and
        // written back before it is used.
        var index = LevelSchedule.Clamp(_strategyStoreData.LastBlockBack1Index, count);
        _strategyStoreData.LastBlockBack1Index = index;
        return _strategyParams[index].type;
    }

    public int GetBlockBackPatternType(LevelPlayData levelData)
    {
        if (_gamePlayData == null || _strategyStoreData == null || _strategyParams2.Count == 0) return 0;
        var count = _strategyParams2.Count;
        var level = levelData.Level;
        // Same rule as for the backs, but with its own index and last level, so a pattern can
        // change in the middle of a back style's span.
        if (_gamePlayData.NextBlockBackPatternLevel < level)
        {
            var next = LevelSchedule.Clamp(GetNextPatternLevelParamIndex(), count);
            _strategyStoreData.LastBlockBackPattern1Index = next;
            _gamePlayData.NextBlockBackPatternLevel = level + _strategyParams2[next].levels - 1;
        }
        var index = LevelSchedule.Clamp(_strategyStoreData.LastBlockBackPattern1Index, count);
        _strategyStoreData.LastBlockBackPattern1Index = index;
        return _strategyParams2[index].type;
    }

    /// <summary>
    /// Without a store the previous index is passed as -1, meaning no entry has been shown yet.
    /// </summary>
    public int GetNextBlockLevelParamIndex() =>
        LevelSchedule.NextIndex((int)_selectionType, _strategyStoreData?.LastBlockBack1Index ?? -1,
            _strategyParams.Count, ListExtension.CreateRandom());

    public int GetNextPatternLevelParamIndex() =>
        LevelSchedule.NextIndex((int)_selectionType2, _strategyStoreData?.LastBlockBackPattern1Index ?? -1,
            _strategyParams2.Count, ListExtension.CreateRandom());
}
