using Game.Board.Model;
using Game.Board.Plugins;
using Game.State;
using Game.Strategies;

namespace Game.Board.Control;

/// <summary>The play control of one board: loading, commands, matches, win, fail, auto-complete and props.</summary>
public partial class PlayControl : BasePlayControl
{
    private Action<LevelPlayData>? _winAction;
    private Action<LevelPlayData>? _winAnimCompleteAction;
    private Action<LevelPlayData, bool, FailType>? _failAction;
    private ScheduleHandle _checkFailHandle;
    private ScheduleHandle _autoCompleteHandle;
    private Action? _autoCompleteFinishEvents;
    private IGameRule? _gameRule;
    private bool _isWin;
    private TimePlugin? _timePlugin;
    private BlockMaterialConfig? _materialConfig;

    private readonly Action _checkFailNoHint;
    private readonly Action _winAnimComplete;
    private readonly Action _gotoNextStep;

    public PlayControl()
    {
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
        Scheduler.Cancel(_checkFailHandle);
        _checkFailHandle = default;
        CancelAutoCompleteRoutine();
        _autoCompleteFinishEvents = null;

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

    public void StartGameTime() => _timePlugin?.StartGameTime();

    public void EndGameTime() => _timePlugin?.EndGameTime();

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
}
