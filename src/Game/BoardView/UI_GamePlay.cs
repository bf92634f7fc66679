using Engine;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.Levels;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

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
    public Button? Btn_Back;
    public Button? Btn_Option;
    public Button? Btn_Shuffle;
    public Button? Btn_Recycle;
    public Button? Btn_Rollback;
    public SceneObject? Bottombar;
    public SceneObject? Img_Info;
    public SceneObject? UI_GamePlayTypesInfoView;
    public UiText? Text_Level;
    public UiText? Text_Level_Value;
    public UiText? Text_Date;
    public UiText? Text_Level_date;
    public UiText? Text_Score;
    public UiText? Text_Matches;

    private MahjongGameManager? _mahjongManager;
    private ScoreManager? _scoreManager;
    private ThemeManager? _themeManager;
    private SoundManager? _soundManager;
    private StrategyManager? _strategyManager;
    private PropManager? _propManager;
    private NewGameData? _gameData;
    private bool _listening;
    private Engine.Routines.Routine? _setUp;

    private readonly Action _onNextStepGame;
    private readonly Action<RestartFrom> _onRestartGame;
    private readonly Action<int> _onTextColorChange;
    private readonly Action<bool> _onGamePlayBtnEnable;
    private readonly Action<bool> _onGamePlayBottomBtnEnable;
    private readonly Action<int> _onBlockThemeChange;
    private readonly Action<bool> _onHighlightChange;
    private readonly Action<bool, bool> _onUseShuffle;
    private readonly Action _onUseHint;
    private readonly Action _onUseUndo;
    private readonly Action<MatchEvent> _onGameShowCombo;
    private readonly Action<bool> _onApplicationPause;

    public UI_GamePlay()
    {
        _onNextStepGame = OnNextStepGame;
        _onRestartGame = RestartGame;
        _onTextColorChange = RefreshTextColorByTheme;
        _onGamePlayBtnEnable = RefreshBtnState;
        _onGamePlayBottomBtnEnable = OnGamePlayBottomBtnEnable;
        _onBlockThemeChange = OnBlockThemeChange;
        _onHighlightChange = OnHighlightChange;
        _onUseShuffle = DoShuffle;
        _onUseHint = DoHint;
        _onUseUndo = DoUndo;
        _onGameShowCombo = ShowCombo;
        _onApplicationPause = OnApplicationPauseMessage;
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
        Btn_Back = Btn_Option = Btn_Shuffle = Btn_Recycle = Btn_Rollback = null;
        Bottombar = Img_Info = UI_GamePlayTypesInfoView = null;
        GoldCoin = null;
        Text_Level = Text_Level_Value = Text_Date = Text_Level_date = Text_Score = Text_Matches = Text_Num = null;
        RankIcon = null;
    }

    /// <summary>Stores the request, shows the window and starts the set-up; a reused window sets up at once.</summary>
    public virtual void SetGameData(NewGameData gameData)
    {
        _gameData = gameData;
        ShownMode = gameData.GameMode;
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
        // A newer request replaces a set-up still waiting for its start.
        StopRoutine(_setUp);
        _setUp = StartRoutine(DoInitData(gameData));
    }

    public override void Init()
    {
        var hub = GameModuleManager.Instance;
        _mahjongManager = hub?.MahjongGameManager;
        _scoreManager = hub?.ScoreManager;
        _themeManager = hub?.ThemeManager;
        _soundManager = hub?.SoundManager;
        _strategyManager = hub?.StrategyManager;
        _propManager = hub?.PropManager;
        InitPropView();
        InitPlayControl();
        AddListeners();
        Btn_Back?.OnClick.AddListener(OnBtnBackClick);
        Btn_Option?.OnClick.AddListener(OnBtnOptionClick);
        IsInit = true;
        if (StoreDataControl.Instance is { } store) store.CommonStoreData.IsFirstOpen = false;
    }

    private void InitPlayControl()
    {
        playControl?.Clear();
        var control = new PlayControl();
        if (_gameBoardView is not null) control.Init(_gameBoardView);
        control.SetWinCallback(GameWillWin);
        control.SetWinAnimCompleteCallback(GameDidWin);
        control.SetFailCallback(OnFail);
        playControl = control;
        if (_mahjongManager is not null) _mahjongManager.PlayControl = control;
    }

    private void OnFail(LevelPlayData playData, bool isHint, FailType failType)
    {
        if (SceneObject.ActiveInHierarchy) StartRoutine(GameFail(playData));
    }

    private void AddListeners()
    {
        if (_listening) return;
        _listening = true;
        MessageHandler.Add(MessageType.OnNextStepGame, _onNextStepGame);
        MessageHandler.Add(MessageType.OnRestartGame, _onRestartGame);
        MessageHandler.Add(MessageType.OnTextColorChange, _onTextColorChange);
        MessageHandler.Add(MessageType.OnGamePlayBtnEnable, _onGamePlayBtnEnable);
        MessageHandler.Add(MessageType.OnGamePlayBottomBtnEnable, _onGamePlayBottomBtnEnable);
        MessageHandler.Add(MessageType.OnBlockThemeChange, _onBlockThemeChange);
        MessageHandler.Add(MessageType.OnHighlightChange, _onHighlightChange);
        MessageHandler.Add(MessageType.UseShuffle, _onUseShuffle);
        MessageHandler.Add(MessageType.UseHint, _onUseHint);
        MessageHandler.Add(MessageType.UseUndo, _onUseUndo);
        MessageHandler.Add(MessageType.OnGameShowCombo, _onGameShowCombo);
        MessageHandler.Add(MessageType.OnApplicationPause, _onApplicationPause);
        AddPropViewListeners();
    }

    private void RemoveListeners()
    {
        if (!_listening) return;
        _listening = false;
        MessageHandler.Remove(MessageType.OnNextStepGame, _onNextStepGame);
        MessageHandler.Remove(MessageType.OnRestartGame, _onRestartGame);
        MessageHandler.Remove(MessageType.OnTextColorChange, _onTextColorChange);
        MessageHandler.Remove(MessageType.OnGamePlayBtnEnable, _onGamePlayBtnEnable);
        MessageHandler.Remove(MessageType.OnGamePlayBottomBtnEnable, _onGamePlayBottomBtnEnable);
        MessageHandler.Remove(MessageType.OnBlockThemeChange, _onBlockThemeChange);
        MessageHandler.Remove(MessageType.OnHighlightChange, _onHighlightChange);
        MessageHandler.Remove(MessageType.UseShuffle, _onUseShuffle);
        MessageHandler.Remove(MessageType.UseHint, _onUseHint);
        MessageHandler.Remove(MessageType.UseUndo, _onUseUndo);
        MessageHandler.Remove(MessageType.OnGameShowCombo, _onGameShowCombo);
        MessageHandler.Remove(MessageType.OnApplicationPause, _onApplicationPause);
        RemovePropViewListeners();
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
        if (_gameData is not null) StartRoutine(NewGameWithAd(_gameData));
    }

    public int GetOrder() => GetComponent<Canvas>()?.SortingOrder ?? 0;

    public void RefreshTextColorByTheme(int index)
    {
        if (index == -1) index = ScoreColorId();
        if (index == -1) index = GameManager.Instance.ThemeBgIndex;
        var color = _themeManager?.GetThemeTextColor(index);
        if (color is not { } c) return;
        if (Text_Date is not null) Text_Date.Color = c;
        if (Text_Level is not null) Text_Level.Color = c;
        if (Text_Score is not null) Text_Score.Color = c;
        if (Text_Matches is not null) Text_Matches.Color = c;
        RefreshScoreViewTheme();
    }

    public void RefreshBtnState(bool interactable)
    {
        if (Btn_Back is not null) Btn_Back.Interactable = interactable;
        if (Btn_Option is not null) Btn_Option.Interactable = interactable;
        if (Btn_Shuffle is not null) Btn_Shuffle.Interactable = interactable;
        if (Btn_Recycle is not null) Btn_Recycle.Interactable = interactable;
        if (Btn_Rollback is not null) Btn_Rollback.Interactable = interactable;
    }

    private void OnGamePlayBottomBtnEnable(bool enabled) => Bottombar?.SetActive(enabled);

    private void OnBlockThemeChange(int themeId)
    {
        _gameBoardView?.OnBlockThemeChange();
        OnJourneyTilesChange(themeId);
    }

    private void OnHighlightChange(bool isOn) => playControl?.SetHighlight(isOn);

    private void OnApplicationPauseMessage(bool paused)
    {
        if (playControl is null || !IsInit || !SceneObject.ActiveSelf) return;
        if (paused) playControl.EndGameTime();
        else playControl.StartGameTime();
    }

    /// <summary>Options: closing them plays this window's enter action again; opening the themes plays its out action.</summary>
    public void OnBtnOptionClick()
    {
        var options = PlayWindows.Open("UI_OptionNew", UILayers.PopUp);
        if (options is null) return;
        PlayWindows.InitOptions(options, false, () => GetUIWindowComponent()?.RunEnterAction(),
            () => GetUIWindowComponent()?.RunOutAction());
    }

    private static void LogError(string message) => ILog.Error(message, nameof(UI_GamePlay));
}
