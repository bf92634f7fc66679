/*
 * Holds the state of one board and passes its events on to the plugins, in list order. Init
 * connects the view and the managers, and SoftCellData derives the grid and drawing order from
 * PlayData, so it must run again after tiles change position. The event methods mostly just
 * forward, while OnOperate also keeps the play data's counters. RefreshData, Clear and DoLogic do
 * nothing here and are there to be overridden.
 */
using Game.Board.Games;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.Board.Utils;
using Game.Levels;
using Game.State;

namespace Game.Board.Control;

/// <summary>Runs one board: the game, its grid and drawing order, the board view and the ordered plugin list.</summary>
public class BasePlayControl
{
    public LevelPlayData? PlayData;
    public PlayBoardData<BlockData> CellDataGrid = new();
    public List<BlockData> CellDataList = new();
    public List<IGameLogic> Plugins = new();
    public IPlayBoardView? GameBoardView;
    public Game.BoardView.SoundManager? SoundManager;
    public SettingsManager? SettingsManager;
    public StrategyManager? StrategyManager;
    public MahjongGameManager? MahjongManager;
    public CommonDataManager? CommonDataManager;

    public void Init(IPlayBoardView gameBoardView)
    {
        // Without a hub every manager below becomes null, which is why they are nullable.
        var hub = GameModuleManager.Instance;
        SoundManager = hub?.SoundManager;
        StrategyManager = hub?.StrategyManager;
        MahjongManager = hub?.MahjongGameManager;
        SettingsManager = hub?.SettingsManager;
        CommonDataManager = hub?.CommonDataManager;
        GameBoardView = gameBoardView;
        // Starts an empty list, so plugins have to be added after Init; those added earlier are
        // dropped.
        Plugins = new List<IGameLogic>();
        gameBoardView.playControl = this;
    }

    public virtual void RefreshData(LevelPlayData playData, bool isNewPlugin)
    {
    }

    public virtual void Clear()
    {
    }

    public virtual int DoLogic(int cmd, CmdArgs args) => 0;

    public List<BlockData> GetCardDataList() => CellDataList;

    public PlayBoardData<BlockData> GetCardDataGrid() => CellDataGrid;

    public LevelPlayData? GetPlayData() => PlayData;

    public IPlayBoardView? GetGameBoardView() => GameBoardView;

    /// <summary>
    /// Returns the first plugin in list order that is a T, base types and interfaces included, or
    /// null when there is none.
    /// </summary>
    public T? GetPlugin<T>() where T : class
    {
        if (Plugins == null) return null;
        foreach (var p in Plugins)
            if (p is T t) return t;
        return null;
    }

    /// <summary>New grid of every tile and the tile list sorted into drawing order, in place.</summary>
    public void SoftCellData()
    {
        var grid = new PlayBoardData<BlockData>();
        var list = PlayData?.BlockDataList ?? new List<BlockData>();
        foreach (var t in list) grid.Set(t.PositionId, t, t.XLength, t.YLength);
        CellDataGrid = grid;
        // This is the play data's own list, not a copy, so the sort below also reorders
        // PlayData.BlockDataList.
        CellDataList = list;
        if (!MahjongSortUtils.MahjongSort(CellDataList, grid, true)) MahjongSortUtils.MahjongSort(CellDataList, grid, false);
    }

    public void StartNewGame()
    {
        // The index loop rereads Count on each pass, so a plugin may append another during the
        // call; a foreach would throw on the changed list.
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnGameStart();
    }

    public void RestartGame()
    {
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnGameRestart();
    }

    public void ContinueGame()
    {
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnGameContinue();
    }

    public void OnBeforeCardMatch()
    {
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnBeforeCardMatch();
    }

    public void OnAfterCardMatch(MatchEvent matchEvent)
    {
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnAfterCardMatch(matchEvent);
    }

    public void OnCardClick(BlockData? tile)
    {
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnCardClick(tile);
    }

    public void OnOpenAction(BlockData? tile)
    {
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnOpenCard(tile);
    }

    public void OnDrag(bool isDrag, BlockData? tile)
    {
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnDrag(isDrag, tile);
    }

    public void OnOperate(BlockData? tile, bool isInvalid, LockState lockState, bool isMatch)
    {
        if (PlayData != null)
        {
            // An invalid try on a locked tile raises InvalidOperateCount and ClickLockCount, and
            // on an unlocked one InvalidOperateCount and InvalidDragNum. A valid operation raises
            // only ClickLockCount, and only when the tile is locked.
            if (isInvalid)
            {
                PlayData.InvalidOperateCount++;
                if (lockState != LockState.NotLock) PlayData.ClickLockCount++;
                else PlayData.InvalidDragNum++;
            }
            else if (lockState != LockState.NotLock)
            {
                PlayData.ClickLockCount++;
            }
        }
        // Runs after the counting, so plugins that read the play data see this operation included.
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnOperate(tile, lockState, isMatch);
    }
}
