using Game.Board.Model;
using Game.Board.Plugins;
using Game.State;
using Game.Strategies;

namespace Game.Board.Control;

/// <summary>
/// The play control of one board: loading, commands, matches, win and fail. The plugin list set-up, the
/// auto-complete run and the props are parts of their own, reached through the designed methods below.
/// </summary>
public partial class PlayControl : BasePlayControl
{
    private Action<LevelPlayData>? _winAction;
    private Action<LevelPlayData>? _winAnimCompleteAction;
    private Action<LevelPlayData, bool, FailType>? _failAction;
    private ScheduleHandle _checkFailHandle;
    private IGameRule? _gameRule;
    private bool _isWin;
    private BlockMaterialConfig? _materialConfig;

    private readonly Action _checkFailNoHint;
    private readonly Action _winAnimComplete;
    private readonly Action _gotoNextStep;
    private readonly AutoCompleteRun _autoComplete;
    private readonly BoardPropActions _props;
    private readonly PlayPluginSetup _plugins;

    public PlayControl()
    {
        _autoComplete = new AutoCompleteRun(this);
        _props = new BoardPropActions(this);
        _plugins = new PlayPluginSetup(this);
        _checkFailNoHint = () => CheckGameFail(false);
        _winAnimComplete = OnCardWinAnimComplete;
        _gotoNextStep = GotoNextStep;
    }

    public bool IsWin => _isWin;

    /// <summary>The scheduler of the delayed fail test and the auto-complete routine.</summary>
    public IBoardScheduler Scheduler { get; set; } = BoardScheduler.Current;

    public IGameRule? GameRule => _gameRule;

    public void SetWinCallback(Action<LevelPlayData>? action) => _winAction = action;

    public void SetWinAnimCompleteCallback(Action<LevelPlayData>? action) => _winAnimCompleteAction = action;

    public void SetFailCallback(Action<LevelPlayData, bool, FailType>? action) => _failAction = action;

    public override void RefreshData(LevelPlayData playData, bool isNewPlugin)
    {
        // The last game's pending fail test and auto-complete must not act on this one.
        CancelFailCheck();
        _autoComplete.Reset();

        _isWin = false;
        PlayData = playData;
        SoftCellData();
        // The history holds a match per pair: sized once, it does not regrow during the game.
        playData.MatchList.EnsureCapacity(CellDataList.Count / 2);
        GameBoardView?.Clear();
        if (isNewPlugin) RefreshPlugin(playData);
        _gameRule = GameRuleFactory.Create(playData, this);
        GameBoardView?.RefreshData(playData, CellDataList);
        _materialConfig = GlobalGameConfig.GetConfig()?.BlockMaterialConfig;
    }

    public override int DoLogic(int cmd, CmdArgs args)
    {
        switch (cmd)
        {
            case GameBoardAction.ClickBlock:
                OnCardClick((args as OnCardClickParams)?.CellData);
                break;
            case GameBoardAction.BlockMatch:
                if (args is OnCardMatchParams m && m.CellData1 != null && m.CellData2 != null)
                    OnCardMatch(m.CellData1, m.CellData2, m.IsDrag, m.MatchType, false, true, m.Delay, true);
                break;
            case GameBoardAction.PlayerOperate:
                if (args is OnOperateParams o) OnOperate(o.BlockData, o.IsInvalid, o.LockState, o.IsMatch);
                break;
            case GameBoardAction.OpenBlock:
                if (args is OnOpenParams op) OnOpenAction(op.BlockData);
                break;
            case GameBoardAction.DragBlock:
                if (args is OnDragParams d) OnDrag(d.IsDrag, d.BlockData);
                break;
        }
        args.Recycle();
        return 0;
    }

    public bool CheckWin() => PlayData != null && _gameRule != null && _gameRule.IsWin(PlayData);

    public void GotoNextStep() => BoardMessages.DispatchNextStepGame();

    public void OnCardWinAnimComplete()
    {
        if (_isWin && PlayData != null) _winAnimCompleteAction?.Invoke(PlayData);
    }

    /// <summary>The previous game's plugins are cleared and dropped; the new list's order is the broadcast order.</summary>
    public void RefreshPlugin(LevelPlayData playData) => _plugins.Refresh(playData);

    public void StartGameTime() => _plugins.TimePlugin?.StartGameTime();

    public void EndGameTime() => _plugins.TimePlugin?.EndGameTime();

    public void PauseGameTime()
    {
    }

    public void DoGameStartAnim(Action? completeAction) => GameBoardView?.ApplyGameStartAnim(null, completeAction, true);

    public void OnTestGameWin()
    {
        _isWin = true;
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnGameWin();
    }

    public int OnReduceScore(BlockData tile, int score) => score;

    public bool IsSkipBreakthrough() => false;

    public bool IsAutoCompleteRunning => _autoComplete.IsRunning;

    public void StartAutoComplete(MatchType matchType, bool isDrag, AutoCompleteType autoCompleteType, int autoMatchCount,
        Action? onAutoComplete) => _autoComplete.Start(matchType, isDrag, autoCompleteType, autoMatchCount, onAutoComplete);

    public void StopAutoComplete() => _autoComplete.Stop();

    /// <summary>The auto-complete routine; yields the seconds to wait.</summary>
    public IEnumerator<float> AutoComplete(MatchType matchType, bool isDrag, AutoCompleteType autoCompleteType, int autoMatchCount) =>
        _autoComplete.Routine(matchType, isDrag, autoCompleteType, autoMatchCount);

    public void OnAutoMatchOne(List<BlockData> notMatchList, bool isAnim, bool checkWin) => _autoComplete.MatchOne(notMatchList, isAnim, checkWin);

    public void OnSkipAutoComplete(bool isCheckWin) => _autoComplete.Skip(isCheckWin);

    public void StartAutoMergeAllLeftTile(Action? onComplete) =>
        StartAutoComplete(MatchType.AutoComplete, false, AutoCompleteType.JourneyLevelComplete, -1, onComplete);

    /// <summary>
    /// The shuffle prop (and the revive shuffle). False when the shuffle could not move a tile: then nothing is
    /// spent, the undo history stays and no animation plays, so the caller must not take the prop either.
    /// </summary>
    public bool ShuffleUse(bool isUseProp) => _props.ShuffleUse(isUseProp);

    /// <summary>Position change, then the weak shuffle; true when the board now looks different.</summary>
    public bool Shuffle() => _props.Shuffle();

    public bool HasHint() => GameBoardView?.HasHint() ?? false;

    /// <summary>Free unmatched tiles grouped by what can pair (the match rule), groups of two or more.</summary>
    public List<List<BlockData>> GetHintMatchCards() => _props.GetHintMatchCards();

    public bool HintUse() => _props.HintUse();

    public void ApplyHintAnim(List<List<BlockData>> groups) => GameBoardView?.ApplyHintAnim(groups);

    public bool CanUndo() => _props.CanUndo();

    public bool Undo() => _props.Undo();

    public void SetHighlight(bool isHighlight)
    {
        if (PlayData != null) PlayData.IsHighlight = isHighlight;
        GameBoardView?.SetHighlightStatus(isHighlight);
    }

    public void OnRevive(bool isVedio)
    {
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnRevive(isVedio);
    }

    /// <summary>Drops the pending fail test of the last match.</summary>
    internal void CancelFailCheck()
    {
        Scheduler.Cancel(_checkFailHandle);
        _checkFailHandle = default;
    }
}
