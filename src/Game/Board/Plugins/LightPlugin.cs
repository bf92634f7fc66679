/*
 * Keeps each operable tile's CanMove flag current and derives the number of takeable pairs from
 * it. The event handlers lead to UpdateLightStatus, which writes the flags, raises the status
 * event, lets UpdateMatchCount count pairs and then reports overall progress. Without the AA rule
 * a tile is tested against cached neighbour arrays. Under that rule the grid is queried with a
 * filter that depends on the tile being tested.
 */
using Game.Board.Control;
using Game.Board.Model;
using Game.State;

namespace Game.Board.Plugins;

/// <summary>Recomputes every tile's free flag after each change of the board and counts the takeable pairs.</summary>
public sealed class LightPlugin : BasePlugin
{
    /// <summary>Multicast of (int, int, bool).</summary>
    public sealed class OnProgressChangeEvent
    {
        private readonly List<Action<int, int, bool>> _listeners = new();

        public void AddListener(Action<int, int, bool> listener) => _listeners.Add(listener);

        public void RemoveAllListeners() => _listeners.Clear();

        public void Invoke(int a, int b, bool c)
        {
            // Count is read afresh on each round, so a listener added during the call is still
            // reached, and changing the list does not throw as it would under foreach.
            for (var i = 0; i < _listeners.Count; i++) _listeners[i](a, b, c);
        }
    }

    /// <summary>
    /// Carries the takeable pairs, PlayData.GetNotMatchCount() and whether a match caused the pass.
    /// </summary>
    public readonly OnProgressChangeEvent OnMatchChangeEvent = new();
    /// <summary>
    /// Carries matched pairs and total pairs among the operable tiles, and is raised last in a
    /// pass.
    /// </summary>
    public readonly OnProgressChangeEvent OnMatchProgressChangeEvent = new();
    /// <summary>
    /// Raised when the CanMove flags are written but before the pairs are counted, so GetMatchCount
    /// still gives the previous number to its listeners.
    /// </summary>
    public readonly OnStatusChangeEvent LightStatusChangeEvent = new();

    private int _matchCount;
    private readonly Dictionary<int, int> _tempMatchDict = new();
    /// <summary>
    /// Created once in the constructor, so the pass does not allocate a delegate for each tile.
    /// </summary>
    private readonly Func<BlockData, bool> _sideFilter;
    /// <summary>
    /// The tile being tested, for SideFilter to compare with, since a filter receives only the
    /// neighbour. It is null outside the AA pass.
    /// </summary>
    private BlockData? _sideTile;

    public LightPlugin() => _sideFilter = SideFilter;

    public override void OnGameStart()
    {
        UpdateLightStatus(false, false);
        UpdateAllLockCount();
    }

    public override void OnGameContinue()
    {
        UpdateLightStatus(false, false);
        UpdateAllLockCount();
    }

    public override void OnGameRestart() => UpdateLightStatus(false, false);

    public override void OnHint() => UpdateLightStatus(false, false);

    public override void OnMagnet() => UpdateLightStatus(false, false);

    public override void OnShuffle(bool isUseProp)
    {
        // Tested before the pass, while _matchCount still holds the pairs from before this
        // shuffle. Updating first would answer for the new layout.
        if (_matchCount > 0) PlayData.IsUseShuffleWhenAlive = true;
        UpdateLightStatus(false, false);
    }

    public override void OnCardMatch(MatchEvent matchEvent) => UpdateLightStatus(true, true);

    public override void OnUndo(MatchEvent matchEvent) => UpdateLightStatus(true, false);

    public override void OnRevive(bool isVedio) => UpdateLightStatus(true, false);

    public override void OnHammer() => UpdateLightStatus(true, false);

    public override void OnRemove() => UpdateLightStatus(true, false);

    public override void OnOperate(BlockData? cellData, LockState lockState, bool isMatch)
    {
        // Selection changes the side lock only under the AA rule, through SideFilter, so otherwise
        // no pass is needed.
        if (IsAACanMove()) UpdateLightStatus(true, false);
    }

    public override void OnDrag(bool isDrag, BlockData? cellData)
    {
        if (IsAACanMove()) UpdateLightStatus(true, false);
    }

    public int GetMatchCount() => _matchCount;

    /// <summary>
    /// A missing link anywhere in this chain counts as the rule being off.
    /// </summary>
    public bool IsAACanMove() => GameModuleManager.Instance?.StrategyManager?.NormalStrategy?.IsAACanMove() ?? false;

    // Under the AA rule a selected neighbour of the same card id does not lock from the side.
    private bool SideFilter(BlockData t) =>
        !t.IsMatch && !(t.IsSelected && _sideTile != null && t.CardId == _sideTile.CardId);

    /// <summary>
    /// isOperateCard goes only to LightStatusChangeEvent, and isFromMatch only to the two count
    /// events.
    /// </summary>
    public void UpdateLightStatus(bool isOperateCard, bool isFromMatch)
    {
        int total = 0, matched = 0;
        var grid = Control.CellDataGrid;
        var aa = IsAACanMove();
        var list = Control.CellDataList;
        // Has to run before the loop, which reads _neighbours by the same index as the tile list.
        if (!aa) EnsureNeighbours(grid, list);
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            // A tile that cannot be operated keeps its earlier CanMove value and stays out of both
            // totals.
            if (!t.CanOperate()) continue;
            total++;
            bool covered, sideLocked;
            if (!aa)
            {
                var n = _neighbours[i];
                covered = AnyUnmatched(n.Covers);
                // Both sides must be blocked to lock a tile. With an unmatched tile on the left
                // and only matched ones on the right, it stays open.
                sideLocked = n.Sides && AnyUnmatched(n.Lefts) && AnyUnmatched(n.Rights);
            }
            else
            {
                covered = grid.HasCover(t.PositionId, BlockFilters.Unmatched);
                // Set before the query, because SideFilter reads it while IsBetween runs.
                _sideTile = t;
                sideLocked = grid.IsBetween(t.PositionId, _sideFilter);
            }
            t.CanMove = !covered && !sideLocked;
            if (t.IsMatch) matched++;
        }
        // Cleared so that the plugin does not hold on to the last tile.
        _sideTile = null;
        LightStatusChangeEvent.Invoke(isOperateCard);
        // Follows the loop because the count relies on the CanMove values just written.
        UpdateMatchCount(isFromMatch);
        // Whole-number halves: 7 matched tiles out of 20 are reported as 3 of 10.
        OnMatchProgressChangeEvent.Invoke(matched / 2, total / 2, isFromMatch);
    }

    // Who covers and flanks each tile depends only on positions, which change only when the grid is rebuilt
    // (load, shuffle); the pass then only reads matched flags. Same answers as the grid queries with an
    // unmatched filter.
    private readonly struct Neighbours
    {
        public readonly BlockData[] Covers;
        public readonly BlockData[] Lefts;
        public readonly BlockData[] Rights;
        /// <summary>
        /// True when both side columns lie inside the grid. If false, the tile cannot be locked
        /// from the sides.
        /// </summary>
        public readonly bool Sides;

        public Neighbours(BlockData[] covers, BlockData[] lefts, BlockData[] rights, bool sides)
        {
            Covers = covers;
            Lefts = lefts;
            Rights = rights;
            Sides = sides;
        }
    }

    /// <summary>
    /// Runs parallel to Control.CellDataList: entry i belongs to tile i.
    /// </summary>
    private Neighbours[] _neighbours = Array.Empty<Neighbours>();
    private PlayBoardData<BlockData>? _neighbourGrid;
    /// <summary>
    /// Holds the grid's Count at the last build. It starts at -1, which no real count equals.
    /// </summary>
    private int _neighbourListVersion = -1;

    private void EnsureNeighbours(PlayBoardData<BlockData> grid, List<BlockData> list)
    {
        // The arrays are reused only if the grid instance, the list length and the grid's Count
        // are the same as at the last build. Otherwise each entry is rebuilt.
        if (ReferenceEquals(grid, _neighbourGrid) && _neighbours.Length == list.Count && _neighbourListVersion == grid.Count) return;
        _neighbourGrid = grid;
        _neighbourListVersion = grid.Count;
        _neighbours = new Neighbours[list.Count];
        var scratch = new List<BlockData>();
        for (var i = 0; i < list.Count; i++)
        {
            var p = list[i].PositionId;
            scratch.Clear();
            // No filter is given, so covers are collected whatever their match state, which
            // AnyUnmatched reads later. ToArray copies them, so scratch can serve the next tile.
            grid.OutCover(p, scratch, 1, null);
            var covers = scratch.ToArray();
            int x = PlayBoardDefine.GetX(p), y = PlayBoardDefine.GetY(p), z = PlayBoardDefine.GetZ(p);
            // Columns run from 0 to 99, so this holds for x from 2 to 97. At x = 1 the left column
            // would be -1, and at x = 98 the right one would be 100.
            var sides = x - 2 >= 0 && x + 2 <= 99;
            _neighbours[i] = new Neighbours(covers, Column(grid, x - 2, y, z), Column(grid, x + 2, y, z), sides);
        }
    }

    /// <summary>
    /// Collects the tiles of one side column on the same layer, looking one row up and down as
    /// well, since a neighbour may sit offset. For y = 0 only rows 0 and 1 are read, and a column
    /// outside the grid gives an empty array.
    /// </summary>
    private static BlockData[] Column(PlayBoardData<BlockData> grid, int x, int y, int z)
    {
        var found = new List<BlockData>(3);
        if (x < 0 || x > 99) return Array.Empty<BlockData>();
        for (var j = y - 1; j <= y + 1; j++)
        {
            if (j < 0 || j > 99) continue;
            var t = grid.Get(PlayBoardDefine.GetPositionId(x, j, z));
            if (t != null) found.Add(t);
        }
        return found.ToArray();
    }

    /// <summary>
    /// Reads the flag live, so a match or an undo needs no rebuild of the arrays. An empty array
    /// gives false, meaning nothing blocks.
    /// </summary>
    private static bool AnyUnmatched(BlockData[] tiles)
    {
        for (var i = 0; i < tiles.Length; i++)
            if (!tiles[i].IsMatch) return true;
        return false;
    }

    /// <summary>Pairs takeable now, grouped by the match rule.</summary>
    public void UpdateMatchCount(bool isFromMatch)
    {
        _tempMatchDict.Clear();
        var list = Control.CellDataList;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            // Relies on CanMove from the latest pass, so a call on its own after a board change
            // would count with old flags.
            if (t.IsMatch || !t.CanMove) continue;
            var key = CardMatchRule.PairKey(t);
            _tempMatchDict[key] = _tempMatchDict.GetValueOrDefault(key) + 1;
        }
        // Three free tiles under one key and two under another give 1 + 1 = 2 pairs. A lone tile
        // adds nothing.
        var count = 0;
        foreach (var pair in _tempMatchDict)
            if (pair.Value > 1) count += pair.Value / 2;
        _matchCount = count;
        OnMatchChangeEvent.Invoke(count, PlayData.GetNotMatchCount(), isFromMatch);
    }

    /// <summary>
    /// Counts the tiles flanked on both sides, without a filter on the neighbours. It is taken on
    /// start and continue, not in each light pass.
    /// </summary>
    public void UpdateAllLockCount()
    {
        var n = 0;
        foreach (var t in Control.CellDataList)
            if (Control.CellDataGrid.IsBetween(t.PositionId, null)) n++;
        PlayData.AllLockCount = n;
    }
}
