/*
 * Carries a game request from the play screen to a running game. SetUp waits for the window,
 * prepares the view and runs NewGameWithAd. That routine, RestartGameEnumerator and NextStep each
 * have the game manager build a LevelPlayData from the request and pass it to StartGame, or go to
 * NoPlayData when none comes back. StartGame ends with a start animation whose completion reaches
 * GameStartAfter, directly or by way of the task window. Bind supplies the managers, so it has to
 * come before any start.
 */
using System.Collections;
using Engine.Routines;
using Game.Board.Games;
using Game.Board.Model;
using Game.Core.Messaging;
using Game.Levels;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The play screen's way into a game: the set-up of a request, the new-game routine with its start banner, the
/// start itself (new or continued), a restart and the next step of a multi-step level.
/// </summary>
public sealed class PlayScreenStartFlow
{
    private readonly UI_GamePlay _window;
    private readonly PlayScreenHud _hud;
    private readonly PlayScreenLeave _leave;
    private MahjongGameManager? _mahjongManager;
    private ThemeManager? _themeManager;
    private SoundManager? _soundManager;
    private StrategyManager? _strategyManager;
    /// <summary>
    /// Kept only so that SetUp can stop the previous set-up; routines begun by RestartGame are not
    /// tracked here.
    /// </summary>
    private Routine? _setUp;

    public PlayScreenStartFlow(UI_GamePlay window, PlayScreenHud hud, PlayScreenLeave leave)
    {
        _window = window;
        _hud = hud;
        _leave = leave;
    }

    /// <summary>
    /// A null hub clears all four managers. Without the game manager, CreateLevelPlayData is
    /// skipped and gives null, so a start then ends in NoPlayData.
    /// </summary>
    public void Bind(GameModuleManager? hub)
    {
        _mahjongManager = hub?.MahjongGameManager;
        _themeManager = hub?.ThemeManager;
        _soundManager = hub?.SoundManager;
        _strategyManager = hub?.StrategyManager;
    }

    /// <summary>Starts the set-up of a request; a newer request replaces a set-up still waiting for its start.</summary>
    public void SetUp(NewGameData gameData)
    {
        _window.StopRoutine(_setUp);
        _setUp = _window.StartRoutine(DoInitData(gameData));
    }

    private IEnumerator DoInitData(NewGameData gameData)
    {
        while (!_window.IsInit) yield return null;
        InitView(gameData);
        yield return NewGameWithAd(gameData);
    }

    private void InitView(NewGameData gameData)
    {
        // Comes before the HUD calls below, because the HUD reads the day from the calendar
        // manager.
        NoteDailyDate(gameData);
        _hud.ShowEmpty(gameData.GameMode);
        _window.GameBoardView?.Init(_window.GetOrder(), _window.ContentTrans);
        _hud.ResetRankCounter();
        _hud.ShowHeader(gameData.GameMode);
        _soundManager?.PlayLevelMusic();
        MessageHandler.Dispatch(MessageType.OnBackgroundThemeChange, _themeManager?.GetSelectBackgroundId() ?? ThemeManager.DefaultBackgroudTheme);
        _leave.PushBackKey();
    }

    public IEnumerator NewGameWithAd(NewGameData gameData)
    {
        // InitView has already done this on the SetUp path; the call here covers a caller that
        // runs this public routine directly.
        NoteDailyDate(gameData);
        _window.GameBoardView?.DisableTouch(true);
        yield return WaitForEndOfFrame.Instance;
        AdManager.CheckCanRequestInterstitialADLogic(gameData.GameMode, EnterEntrance(gameData.GameMode), -1);
        // Both checks must hold, and the stage is asked only when the manager has said yes. A
        // restart and a next step pass false instead.
        var superHard = _mahjongManager?.CurrentGameIsSuperHard() == true && IsSuperHardStage();
        var playData = _mahjongManager?.CreateLevelPlayData(gameData, superHard);
        if (playData is null)
        {
            NoPlayData(gameData);
            yield break;
        }

        // Zero and negative ids are both sent as 0: -1 becomes 0, while 3 stays 3.
        MessageHandler.Dispatch(MessageType.OnBackgroundMaterialChange, playData.MaterialId > 0 ? playData.MaterialId : 0);
        yield return TryShowGameGuide();
        yield return TryStartGameDialog(playData);
        StartGame(playData, false);
    }

    // The HUD, the level-complete window and the won-day record read the day from the calendar manager, so every
    // start of a daily game, new, continued or restarted, names its day there first.
    private static void NoteDailyDate(NewGameData gameData)
    {
        // Date drops the time of day, so 14:30 is stored as midnight of the same day. Other modes
        // leave the stored day untouched.
        if (gameData.GameMode == GameMode.Dc) DailyChallengeManager.Instance.CurPlayDate = gameData.DcDate.Date;
    }

    /// <summary>
    /// Modes other than Dc and Journey, Guide among them, share the plain level entrance.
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
        // A missing strategy manager or normal strategy counts as not super hard.
        return normal is not null && StrategyCall.Ask(normal.IsSuperHardStage, false, "NormalStrategy.IsSuperHardStage");
    }

    // A step beyond the level's steps, or a bank that gave nothing: the player goes back to where the game came from.
    private void NoPlayData(NewGameData gameData)
    {
        UI_GamePlay.LogError(string.Format("no play data for mode {0}, step {1} of {2}; back to the origin page",
            gameData.GameMode, gameData.CurrentStep, gameData.MaxStep));
        _leave.BackMainMenu();
    }

    private static IEnumerator TryShowGameGuide()
    {
        yield break;
    }

    /// <summary>A hard or reward normal level shows its banner first; the start waits until it is gone.</summary>
    private static IEnumerator TryStartGameDialog(LevelPlayData playData)
    {
        if (playData.GameMode == GameMode.Normal)
        {
            var game = GameManager.Instance;
            var opened = false;
            // Hard is tested first, so a level that is both hard and reward shows the hard banner.
            // When the window cannot open, opened stays false and the wait is skipped.
            if (game.IsHardLevel) opened = PlayWindows.OpenHardBanner(UI_InGameHard.Type.Hard);
            else if (game.IsRewardLevel) opened = PlayWindows.OpenHardBanner(UI_InGameHard.Type.Zen);
            if (opened)
            {
                var waited = 0f;
                while (UI_Manager.Instance?.IsWindowExist(UI_GamePlay.HardWindowName) == true)
                {
                    // The limit keeps a banner that never closes from blocking the start. Time is
                    // added after each yield and tested on the next pass, so the wait can overrun
                    // by up to one frame.
                    if (waited >= UI_GamePlay.HardBannerMaxWait)
                    {
                        UI_GamePlay.LogError("UI_InGameHard still open after " + UI_GamePlay.HardBannerMaxWait + " s; closing it");
                        UI_Manager.Instance.CloseWindowByName(UI_GamePlay.HardWindowName);
                        break;
                    }

                    yield return null;
                    waited += Engine.Time.DeltaTime;
                }
            }
        }

        // Every mode passes this yield, so even a level without a banner gives up control once
        // before StartGame.
        yield return null;
    }

    public void StartGame(LevelPlayData playData, bool isRestart)
    {
        var control = _window.playControl;
        // Without a play control nothing starts, and the caller is not told.
        if (control is null) return;
        var board = _window.GameBoardView;
        board?.DisableTouch(true);
        if (board is not null) board.BestScoreBeforeWin = null;
        // The flag is true only for a first, fresh start: a RestartCount of 1 or a continued game
        // gives false.
        GameModuleManager.Instance?.OnGameStart(playData, playData.RestartCount == 0 && !playData.IsContinue);
        control.RefreshData(playData, true);
        _hud.BindGame(playData, control);
        // Only step 1 counts as entering the level, so going on to steps 2 and 3 adds nothing. The
        // count is raised first so that the tracking call sees the new value.
        if (playData.CurrentStep == 1)
        {
            playData.EnterCount++;
            TrackEventDataManager.Instance.DoTrackEventLogic(playData, false, false);
        }

        // This does not replace the start below: a restart still goes on to ContinueGame or
        // StartNewGame.
        if (isRestart) control.RestartGame();
        if (playData.IsContinue) control.ContinueGame();
        else control.StartNewGame();
        // Both conditions are needed for the task window; a Journey game type running in Normal
        // mode goes straight to GameStartAfter.
        Action completion = playData.GameType == GameType.Journey && playData.GameMode != GameMode.Normal
            ? () => ShowTaskThenStart(playData)
            : () => GameStartAfter(playData);
        control.DoGameStartAnim(completion);
    }

    private void ShowTaskThenStart(LevelPlayData playData)
    {
        // If the window opens, its end action finishes the start; if not, the same two calls run
        // at once below. Keep both branches alike, or a missing window would leave the game half
        // started.
        var shown = PlayWindows.OpenTaskShow(_window.GetTargetList(), playData.LevelTaskType, () =>
        {
            GameStartAfter(playData);
            _hud.ShowJourneyPanel(true);
        });
        if (!shown)
        {
            GameStartAfter(playData);
            _hud.ShowJourneyPanel(true);
        }
    }

    public void GameStartAfter(LevelPlayData playData)
    {
        _hud.RefreshBtnState(true);
        // Runs as its own routine, so the lines after it do not wait for the tip.
        if (playData.GameMode == GameMode.Guide) _window.StartRoutine(GameManager.Instance.ShowTutorTip(playData.CurrentStep));
        if (playData.IsContinue) _window.playControl?.CheckGameFail(false);
    }

    /// <summary>Restarts the running game; the settings send it, the fail window starts it directly.</summary>
    public void RestartGame(RestartFrom restartFrom)
    {
        if (_window.GameData is null || !_window.SceneObject.ActiveInHierarchy) return;
        _window.StartRoutine(RestartGameEnumerator(restartFrom));
    }

    public IEnumerator RestartGameEnumerator(RestartFrom restartFrom)
    {
        var gameData = _window.GameData;
        if (gameData is null) yield break;
        NoteDailyDate(gameData);
        _window.GameBoardView?.DisableTouch(true);
        // Read before StartGame hands the control its new data, so it is the mode of the game
        // being left. The counter reset at the end relies on it too.
        var mode = _window.playControl?.PlayData?.GameMode ?? gameData.GameMode;
        AdManager.CheckCanRequestInterstitialADLogic(mode, ShowInterstitialEntrance.eRestartLevel, -1);
        yield return WaitForEndOfFrame.Instance;
        var playData = _mahjongManager?.CreateLevelPlayData(gameData, false);
        if (playData is null)
        {
            NoPlayData(gameData);
            yield break;
        }

        if (_window.playControl is { } control)
        {
            // The HUD gets the new data here already; StartGame binds it again after refreshing
            // the control.
            _hud.BindGame(playData, control);
            control.EndGameTime();
        }

        _mahjongManager?.RestartGame(playData, restartFrom);
        MahjongRestartUtils.CheckRestartFail(playData);
        _window.GameBoardView?.DisableTouch(true);
        StartGame(playData, true);
        // Reached only when new play data came back, so a restart that ended in NoPlayData leaves
        // both counters as they were.
        if (mode == GameMode.Normal)
        {
            GameManager.Instance.mAllComboCount = 0;
            GameManager.Instance.RankRankStreakNum = 0;
        }
    }

    /// <summary>A cleared step of a multi-step level: the same request, one step on.</summary>
    public void NextStep()
    {
        var gameData = _window.GameData;
        if (gameData is null) return;
        // With a MaxStep of 3, step 2 may advance to 3, but a call at step 3 is logged and changes
        // nothing.
        if (gameData.CurrentStep >= gameData.MaxStep)
        {
            UI_GamePlay.LogError(string.Format("阶段无效,{0} >= {1}", gameData.CurrentStep, gameData.MaxStep));
            return;
        }

        // Raises the step on the window's own request, so a later restart asks for the step
        // reached, not the first one.
        gameData.CurrentStep++;
        var playData = _mahjongManager?.CreateLevelPlayData(gameData, false);
        if (playData is null)
        {
            NoPlayData(gameData);
            return;
        }

        _window.GameBoardView?.DisableTouch(true);
        // Closes the old step's tip before StartGame, since GameStartAfter opens one for the new
        // step in Guide mode.
        GameManager.Instance.CloseTutorTip();
        StartGame(playData, false);
    }
}
