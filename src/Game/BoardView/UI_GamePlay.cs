using System.Collections;
using Engine;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The play-screen window: owns one play control bound to its board for its whole life, turns a start request into
/// a running game, restarts it, hands the player back to the page the game came from, and carries out what the
/// prop bar, the fail window and the settings send on the game bus. It is hidden between games, never closed.
/// </summary>
[UIWindow]
public partial class UI_GamePlay : UI_WindowBase
{
    public PlayBoardView? _gameBoardView;
    public RectTransform? ContentTrans;

    public const string HardWindowName = "UI_InGameHard";
    public const string FailedWindowName = "UI_Failed";

    /// <summary>The hard or Zen banner closes itself after its show; a start never waits longer than this for it.</summary>
    public const float HardBannerMaxWait = 5f;

    // The start, the end, the leaving and the HUD are parts of their own; the window keeps their designed entries.
    private readonly PlayScreenHud _hud;
    private readonly PlayScreenLeave _leave;
    private readonly PlayScreenStartFlow _start;
    private readonly PlayScreenEndFlow _end;
    private readonly PlayScreenMessages _messages;
    private NewGameData? _gameData;

    public UI_GamePlay()
    {
        _hud = new PlayScreenHud(this);
        _leave = new PlayScreenLeave(this, _hud);
        _start = new PlayScreenStartFlow(this, _hud, _leave);
        _end = new PlayScreenEndFlow(this, _hud, _leave);
        _messages = new PlayScreenMessages(
            (MessageType.OnNextStepGame, (Action)OnNextStepGame),
            (MessageType.OnRestartGame, (Action<RestartFrom>)RestartGame),
            (MessageType.OnTextColorChange, (Action<int>)RefreshTextColorByTheme),
            (MessageType.OnGamePlayBtnEnable, (Action<bool>)RefreshBtnState),
            (MessageType.OnGamePlayBottomBtnEnable, (Action<bool>)_hud.SetBottomBarVisible),
            (MessageType.OnBlockThemeChange, (Action<int>)OnBlockThemeChange),
            (MessageType.OnHighlightChange, (Action<bool>)OnHighlightChange),
            (MessageType.UseShuffle, (Action<bool, bool>)DoShuffle),
            (MessageType.UseHint, (Action)DoHint),
            (MessageType.UseUndo, (Action)DoUndo),
            (MessageType.OnGameShowCombo, (Action<MatchEvent>)ShowCombo),
            (MessageType.OnApplicationPause, (Action<bool>)OnApplicationPauseMessage));
    }

    /// <summary>The play control of this window; made once by <see cref="Init"/>.</summary>
    public PlayControl? playControl { get; private set; }

    public PlayBoardView? GameBoardView => _gameBoardView;

    public bool IsInit { get; private set; }

    /// <summary>The current start request (its step advances in place for multi-step levels).</summary>
    public NewGameData? GameData => _gameData;

    /// <summary>The mode on screen; read when the app loses focus or quits.</summary>
    public GameMode ShownMode { get; set; }

    public static SceneObject BuildTemplate() => UI_GamePlayTemplate.Build();

    public override string GetWindowName() => nameof(UI_GamePlay);

    public override void ClearUIComponents()
    {
        _gameBoardView = null;
        ContentTrans = null;
        ClearHudComponents();
    }

    /// <summary>Stores the request, shows the window and starts the set-up; a reused window sets up at once.</summary>
    public virtual void SetGameData(NewGameData gameData)
    {
        _gameData = gameData;
        ShownMode = gameData.GameMode;
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
        _start.SetUp(gameData);
    }

    public override void Init()
    {
        var hub = GameModuleManager.Instance;
        _hud.Bind(hub);
        _leave.Bind(hub);
        _start.Bind(hub);
        _end.Bind(hub);
        propView?.OnInit(hub?.PropManager);
        InitPlayControl(hub?.MahjongGameManager);
        AddListeners();
        Btn_Back?.OnClick.AddListener(OnBtnBackClick);
        Btn_Option?.OnClick.AddListener(OnBtnOptionClick);
        IsInit = true;
        if (StoreDataControl.Instance is { } store) store.CommonStoreData.IsFirstOpen = false;
    }

    private void InitPlayControl(MahjongGameManager? mahjongManager)
    {
        playControl?.Clear();
        var control = new PlayControl();
        if (_gameBoardView is not null) control.Init(_gameBoardView);
        control.SetWinCallback(_end.GameWillWin);
        control.SetWinAnimCompleteCallback(_end.GameDidWin);
        control.SetFailCallback(_end.OnFail);
        playControl = control;
        if (mahjongManager is not null) mahjongManager.PlayControl = control;
    }

    // The prop bar's own listeners come and go with the window's.
    private void AddListeners()
    {
        if (_messages.Add()) propView?.AddEventListener();
    }

    private void RemoveListeners()
    {
        if (_messages.Remove()) propView?.RemoveListener();
    }

    public override void OnClose()
    {
        RemoveListeners();
        IsInit = false;
    }

    public override void OnHide()
    {
    }

    // Destroyed without Close (a scene change, the end of a test): the bus must not keep a dead window.
    protected override void OnDestroy()
    {
        RemoveListeners();
        base.OnDestroy();
    }

    /// <summary>Every mode but the journey counts combos and score.</summary>
    public virtual bool HasCombosAndScore() => (playControl?.PlayData?.GameMode ?? ShownMode) != GameMode.Journey;

    /// <summary>The window holds an unfinished normal game.</summary>
    public virtual bool IsExitInNormal() =>
        _gameData is not null && ShownMode == GameMode.Normal && SceneObject.ActiveSelf && _gameBoardView?.IsWin != true;

    /// <summary>Nothing calls it; the window's opening animation may, as an animation event.</summary>
    public void OnPanelOpenAnimComplete()
    {
        if (_gameData is not null) StartRoutine(_start.NewGameWithAd(_gameData));
    }

    public int GetOrder() => GetComponent<Canvas>()?.SortingOrder ?? 0;

    public static ShowInterstitialEntrance EnterEntrance(GameMode mode) => PlayScreenStartFlow.EnterEntrance(mode);

    public void StartGame(LevelPlayData playData, bool isRestart) => _start.StartGame(playData, isRestart);

    public void GameStartAfter(LevelPlayData playData) => _start.GameStartAfter(playData);

    /// <summary>Restarts the running game; the settings send it, the fail window starts it directly.</summary>
    public void RestartGame(RestartFrom restartFrom) => _start.RestartGame(restartFrom);

    public IEnumerator RestartGameEnumerator(RestartFrom restartFrom) => _start.RestartGameEnumerator(restartFrom);

    public void OnNextStepGame() => _start.NextStep();

    public void GameWillWin(LevelPlayData playData) => _end.GameWillWin(playData);

    public void GameDidWin(LevelPlayData playData) => _end.GameDidWin(playData);

    /// <summary>The tiles left on a journey-type board merge away, then <paramref name="onComplete"/> runs.</summary>
    public void OnJourneyLevelWin(LevelPlayData playData, Action onComplete) => _end.OnJourneyLevelWin(playData, onComplete);

    public void ShowComplete(LevelPlayData playData) => _end.ShowComplete(playData);

    /// <summary>Takes the play screen down before the level-complete window.</summary>
    public void HideUI() => _end.HideUI();

    public IEnumerator GameFail(LevelPlayData playData) => _end.GameFail(playData);

    public void OnBtnBackClick() => _leave.OnBtnBackClick();

    /// <summary>Leaves the game for the page it came from; the unfinished game is already in the store.</summary>
    public void BackMainMenu() => _leave.BackMainMenu();

    /// <summary>Options: closing them plays this window's enter action again; opening the themes plays its out action.</summary>
    public void OnBtnOptionClick()
    {
        var options = PlayWindows.Open("UI_OptionNew", UILayers.PopUp);
        if (options is null) return;
        PlayWindows.InitOptions(options, false, () => GetUIWindowComponent()?.RunEnterAction(),
            () => GetUIWindowComponent()?.RunOutAction());
    }

    private void OnBlockThemeChange(int themeId)
    {
        _gameBoardView?.OnBlockThemeChange();
        levelInfoView?.OnTilesChange(themeId);
    }

    private void OnHighlightChange(bool isOn) => playControl?.SetHighlight(isOn);

    private void OnApplicationPauseMessage(bool paused)
    {
        if (playControl is null || !IsInit || !SceneObject.ActiveSelf) return;
        if (paused) playControl.EndGameTime();
        else playControl.StartGameTime();
    }

    internal static void LogError(string message) => ILog.Error(message, nameof(UI_GamePlay));
}
