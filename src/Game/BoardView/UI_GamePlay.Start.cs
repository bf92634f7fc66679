/*
 * Brings a game onto the screen, restarts it and leaves it again. DoInitData waits for the screen,
 * prepares the views and runs NewGameWithAd, which creates the play data, shows a banner if one is
 * due and calls StartGame. StartGame is the common entry for new, continued, restarted and
 * next-step games; it loads the control, binds the views and plays the start animation, whose
 * callback leads to GameStartAfter, where the buttons become usable. If no play data can be made,
 * NoPlayData leaves through BackMainMenu, as the back button does. The back key is registered in
 * InitView and removed in HideWindow, with _backKeyPushed keeping the two paired.
 */
using System.Collections;
using System.Globalization;
using Engine.Routines;
using Game.Board.Games;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.Core.Messaging;
using Game.Levels;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.BoardView;

// Start, continue, restart and leaving a game.
public partial class UI_GamePlay
{
    public const string HardWindowName = "UI_InGameHard";

    /// <summary>The hard or Zen banner closes itself after its show; a start never waits longer than this for it.</summary>
    public const float HardBannerMaxWait = 5f;

    /// <summary>
    /// True from PushBackKey to PopBackKey; it makes a repeated push or pop do nothing.
    /// </summary>
    private bool _backKeyPushed;

    private IEnumerator DoInitData(NewGameData gameData)
    {
        while (!IsInit) yield return null;
        InitView(gameData);
        yield return NewGameWithAd(gameData);
    }

    private void InitView(NewGameData gameData)
    {
        ResetScoreAndMatchViews();
        // Normal and daily games show the info image, journey games the types view, and the guide
        // neither.
        Img_Info?.SetActive(gameData.GameMode is GameMode.Normal or GameMode.Dc);
        UI_GamePlayTypesInfoView?.SetActive(gameData.GameMode == GameMode.Journey);
        _gameBoardView?.Init(GetOrder(), ContentTrans);
        InitRankCounter();
        NewGamePrepare(gameData);
        MessageHandler.Dispatch(MessageType.OnBackgroundThemeChange, _themeManager?.GetSelectBackgroundId() ?? ThemeManager.DefaultBackgroudTheme);
        PushBackKey();
    }

    private void InitRankCounter()
    {
        if (Text_Num is not null) Text_Num.text = string.Empty;
        if (RankingManager.Instance.RankingIsOpen() && RankIcon is not null)
        {
            var icon = RankIconSprite();
            // Replaced only while the ranking is open and a sprite was found; otherwise the icon
            // keeps the picture it had.
            if (icon is not null) RankIcon.Sprite = icon;
        }

        GoldCoin?.SceneObject.SetActive(false);
    }

    private void NewGamePrepare(NewGameData gameData)
    {
        var isDc = gameData.GameMode == GameMode.Dc;
        Text_Date?.SceneObject.SetActive(isDc);
        Text_Level?.SceneObject.SetActive(!isDc);
        if (isDc && Text_Level_date is not null)
            Text_Level_date.text = DailyChallengeManager.Instance.CurPlayDate.ToString("MM/dd", CultureInfo.InvariantCulture);
        if (gameData.GameMode == GameMode.Normal && Text_Level_Value is not null)
            Text_Level_Value.text = (_mahjongManager?.GetLevel() ?? 1).ToString(CultureInfo.InvariantCulture);
        HideJourneyPanel();
        _soundManager?.PlayLevelMusic();
    }

    private IEnumerator NewGameWithAd(NewGameData gameData)
    {
        _gameBoardView?.DisableTouch(true);
        yield return WaitForEndOfFrame.Instance;
        AdManager.CheckCanRequestInterstitialADLogic(gameData.GameMode, EnterEntrance(gameData.GameMode), -1);
        // Both must agree: the manager on the current game and the strategy on the stage. A
        // missing manager or strategy counts as no.
        var superHard = _mahjongManager?.CurrentGameIsSuperHard() == true && IsSuperHardStage();
        var playData = _mahjongManager?.CreateLevelPlayData(gameData, superHard);
        if (playData is null)
        {
            NoPlayData(gameData);
            yield break;
        }

        // Zero and negative ids are all sent as 0, so -1 becomes 0 while 5 stays 5.
        MessageHandler.Dispatch(MessageType.OnBackgroundMaterialChange, playData.MaterialId > 0 ? playData.MaterialId : 0);
        yield return TryShowGameGuide();
        yield return TryStartGameDialog(playData);
        StartGame(playData, false);
    }

    /// <summary>
    /// Normal and guide games both take the default entrance.
    /// </summary>
    public static ShowInterstitialEntrance EnterEntrance(GameMode mode) => mode switch
    {
        GameMode.Dc => ShowInterstitialEntrance.eEnterChallengeLevel,
        GameMode.Journey => ShowInterstitialEntrance.eEnterTravelLevel,
        _ => ShowInterstitialEntrance.eEnterLevel,
    };

    private bool IsSuperHardStage()
    {
        var normal = _strategyManager?.NormalStrategy;
        return normal is not null && StrategyCall.Ask(normal.IsSuperHardStage, false, "NormalStrategy.IsSuperHardStage");
    }

    // A step beyond the level's steps, or a bank that gave nothing: the player goes back to where the game came from.
    private void NoPlayData(NewGameData gameData)
    {
        LogError(string.Format("no play data for mode {0}, step {1} of {2}; back to the origin page", gameData.GameMode,
            gameData.CurrentStep, gameData.MaxStep));
        BackMainMenu();
    }

    private static IEnumerator TryShowGameGuide()
    {
        yield break;
    }

    /// <summary>A hard or reward normal level shows its banner first; the start waits until it is gone.</summary>
    private IEnumerator TryStartGameDialog(LevelPlayData playData)
    {
        if (playData.GameMode == GameMode.Normal)
        {
            var game = GameManager.Instance;
            var opened = false;
            // Hard wins when a level is both hard and rewarding, so at most one banner opens.
            if (game.IsHardLevel) opened = PlayWindows.OpenHardBanner(UI_InGameHard.Type.Hard);
            else if (game.IsRewardLevel) opened = PlayWindows.OpenHardBanner(UI_InGameHard.Type.Zen);
            if (opened)
            {
                var waited = 0f;
                // Checks once a frame and adds up frame time, so at 60 frames a second the limit
                // falls after about 300 passes. A banner still open by then is closed, so it can't
                // block the start.
                while (UI_Manager.Instance?.IsWindowExist(HardWindowName) == true)
                {
                    if (waited >= HardBannerMaxWait)
                    {
                        LogError("UI_InGameHard still open after " + HardBannerMaxWait + " s; closing it");
                        UI_Manager.Instance.CloseWindowByName(HardWindowName);
                        break;
                    }

                    yield return null;
                    waited += Engine.Time.DeltaTime;
                }
            }
        }

        // Reached in every mode, so at least one frame passes before StartGame even when no banner
        // was shown.
        yield return null;
    }

    public void StartGame(LevelPlayData playData, bool isRestart)
    {
        var control = playControl;
        if (control is null) return;
        _gameBoardView?.DisableTouch(true);
        // Drops the best score saved by GameWillWin, so that an earlier win can't affect this
        // game's celebration.
        if (_gameBoardView is not null) _gameBoardView.BestScoreBeforeWin = null;
        GameModuleManager.Instance?.OnGameStart(playData, playData.RestartCount == 0 && !playData.IsContinue);
        // Comes before UpdateViewOnGameStart, so the views bind after the control has received the
        // new play data.
        control.RefreshData(playData, true);
        UpdateViewOnGameStart(playData);
        // Entry is counted and tracked for the first step only; steps 2 and up belong to the same
        // visit.
        if (playData.CurrentStep == 1)
        {
            playData.EnterCount++;
            TrackEventDataManager.Instance.DoTrackEventLogic(playData, false, false);
        }

        // Not an alternative to the lines below: a restart runs RestartGame and then still starts
        // or continues the game.
        if (isRestart) control.RestartGame();
        if (playData.IsContinue) control.ContinueGame();
        else control.StartNewGame();
        // A journey-type board in normal mode skips the task window and goes straight to
        // GameStartAfter.
        Action completion = playData.GameType == GameType.Journey && playData.GameMode != GameMode.Normal
            ? () => ShowTaskThenStart(playData)
            : () => GameStartAfter(playData);
        control.DoGameStartAnim(completion);
    }

    private void ShowTaskThenStart(LevelPlayData playData)
    {
        var shown = PlayWindows.OpenTaskShow(GetTargetList(), playData.LevelTaskType, () =>
        {
            GameStartAfter(playData);
            ShowJourneyPanel(true);
        });
        // When the window can't be shown its callback isn't relied on, so the same two steps run
        // here and the game still starts.
        if (!shown)
        {
            GameStartAfter(playData);
            ShowJourneyPanel(true);
        }
    }

    private void UpdateViewOnGameStart(LevelPlayData playData)
    {
        // Callers must have checked playControl for null, as StartGame and RestartGameEnumerator
        // do.
        var control = playControl!;
        BindScoreAndMatchViews(playData, control.GetPlugin<ScorePlugin>(), control.GetPlugin<LightPlugin>());
        BindPropView(playData, control);
        if (Text_Level_Value is not null) Text_Level_Value.text = (_mahjongManager?.GetLevel() ?? 1).ToString(CultureInfo.InvariantCulture);
        if (playData.GameType == GameType.Journey && playData.GameMode != GameMode.Normal)
        {
            BindJourneyPanel(control.GetPlugin<JourneyPlugin>());
            // Bound now but kept hidden; ShowTaskThenStart reveals the panel once the task window
            // is done.
            ShowJourneyPanel(false);
        }

        var notGuide = playData.GameMode != GameMode.Guide;
        Btn_Back?.SceneObject.SetActive(notGuide);
        Btn_Option?.SceneObject.SetActive(notGuide);
        Bottombar?.SetActive(notGuide);
        RefreshTextColorByTheme(-1);
    }

    public void GameStartAfter(LevelPlayData playData)
    {
        RefreshBtnState(true);
        if (playData.GameMode == GameMode.Guide) StartRoutine(GameManager.Instance.ShowTutorTip(playData.CurrentStep));
        // A continued board was not dealt fresh, so it is tested for a lost position at once
        // instead of waiting for a move.
        if (playData.IsContinue) playControl?.CheckGameFail(false);
    }

    /// <summary>Restarts the running game; the settings send it, the fail window starts it directly.</summary>
    public void RestartGame(RestartFrom restartFrom)
    {
        // Requests are dropped when no game has been set up or the screen is hidden.
        if (_gameData is null || !SceneObject.ActiveInHierarchy) return;
        StartRoutine(RestartGameEnumerator(restartFrom));
    }

    public IEnumerator RestartGameEnumerator(RestartFrom restartFrom)
    {
        var gameData = _gameData;
        if (gameData is null) yield break;
        _gameBoardView?.DisableTouch(true);
        // The running game's mode comes first; the start data only fills in when the control has
        // no play data.
        var mode = playControl?.PlayData?.GameMode ?? gameData.GameMode;
        AdManager.CheckCanRequestInterstitialADLogic(mode, ShowInterstitialEntrance.eRestartLevel, -1);
        yield return WaitForEndOfFrame.Instance;
        var playData = _mahjongManager?.CreateLevelPlayData(gameData, false);
        if (playData is null)
        {
            NoPlayData(gameData);
            yield break;
        }

        if (playControl is not null)
        {
            UpdateViewOnGameStart(playData);
            playControl.EndGameTime();
        }

        _mahjongManager?.RestartGame(playData, restartFrom);
        MahjongRestartUtils.CheckRestartFail(playData);
        _gameBoardView?.DisableTouch(true);
        StartGame(playData, true);
        // The combo and streak counters start over for normal games only; other modes leave them
        // as they are.
        if (mode == GameMode.Normal)
        {
            GameManager.Instance.mAllComboCount = 0;
            GameManager.Instance.RankRankStreakNum = 0;
        }
    }

    public void OnBtnBackClick()
    {
        var playData = playControl?.PlayData;
        // "or" joins two patterns, so the null test guards both modes. Daily and guide games add
        // nothing to the count.
        if (playData is not null && playData.GameMode is GameMode.Normal or GameMode.Journey) playData.BackCount++;
        BackMainMenu();
    }

    /// <summary>Leaves the game for the page it came from; the unfinished game is already in the store.</summary>
    public void BackMainMenu()
    {
        _gameBoardView?.Clear();
        StopComboAnim();
        HideWindow();
        AdManager.CloseBannerAd();
        _mahjongManager?.OnGameExit();
        // Without game data the player goes home, which the default branch below handles.
        var from = _gameData?.FromPage ?? GameFromPage.Home;
        switch (from)
        {
            case GameFromPage.Journey:
                PlayWindows.Open("UI_Event", UILayers.PopUp);
                break;
            case GameFromPage.Dc:
                PlayWindows.Open("UI_DailyChallenge", UILayers.PopUp);
                break;
            case GameFromPage.Rank:
                PlayWindows.Open("UI_Ranking", UILayers.PopUp);
                break;
            default:
                PlayWindows.MainMenuPanelIn();
                break;
        }
    }

    private void HideWindow()
    {
        // The key action goes first, so a hidden screen holds no claim on the back key.
        PopBackKey();
        SceneObject.SetActive(false);
    }

    // Escape is the back button while a game is on screen (never in the guide); windows above it take it first.
    private void PushBackKey()
    {
        if (_backKeyPushed) return;
        _backKeyPushed = true;
        GameBackKeyManager.Instance?.PushBackKeyAction(SceneObject, OnBackKey);
    }

    private void PopBackKey()
    {
        if (!_backKeyPushed) return;
        _backKeyPushed = false;
        // Asks whether the manager exists before touching Instance, so hiding the screen does not
        // depend on one being there.
        if (GameBackKeyManager.IsInstantiated) GameBackKeyManager.Instance?.RemoveBackKeyAction(SceneObject);
    }

    private void OnBackKey()
    {
        if (!SceneObject.ActiveInHierarchy || playControl?.PlayData?.GameMode == GameMode.Guide) return;
        // The key works only when the visible button would, so it is ignored while the button is
        // hidden or disabled, for example before GameStartAfter has enabled it.
        if (Btn_Back is null || !Btn_Back.SceneObject.ActiveInHierarchy || !Btn_Back.IsInteractable()) return;
        OnBtnBackClick();
    }
}
