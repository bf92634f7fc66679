/*
 * Carries a finished game from its last move to the next window, along a win path and a fail path.
 * On a win, GameWillWin does the bookkeeping, then GameDidWin reports it and gives the board a
 * continuation to run after the celebration. That continuation starts a normal game after guide
 * level 0, merges the leftover tiles on a journey board, or goes straight to ShowComplete. On a
 * loss, OnFail starts the GameFail routine, which waits for the grey animation before the fail
 * window.
 */
using System.Collections;
using Engine.Routines;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The end of a game on the play screen: the won board, the celebration and the level-complete window after the
/// win animation, and the grey board and fail window of a dead one.
/// </summary>
public sealed class PlayScreenEndFlow
{
    private readonly UI_GamePlay _window;
    private readonly PlayScreenHud _hud;
    private readonly PlayScreenLeave _leave;
    /// <summary>
    /// Null until Bind has run with a module manager; until then GameWillWin skips OnGameWin
    /// without a word.
    /// </summary>
    private MahjongGameManager? _mahjongManager;

    public PlayScreenEndFlow(UI_GamePlay window, PlayScreenHud hud, PlayScreenLeave leave)
    {
        _window = window;
        _hud = hud;
        _leave = leave;
    }

    public void Bind(GameModuleManager? hub) => _mahjongManager = hub?.MahjongGameManager;

    public void GameWillWin(LevelPlayData playData)
    {
        _window.playControl?.EndGameTime();
        // The win bookkeeping raises the stored best; the celebration compares with the best before this game.
        if (_window.GameBoardView is { } board)
            board.BestScoreBeforeWin = StoreDataControl.Instance?.GamePlayData.NormalModelMaxScore;
        _mahjongManager?.OnGameWin(playData);
    }

    public void GameDidWin(LevelPlayData playData)
    {
        ILog.Log(string.Format("UI_GamePlay::GameDidWin 游戏胜利, Type={0} Level=,{1}", playData.GameMode, playData.Level));
        // Tracking and the win message go out before the celebration, so neither waits for it. A
        // win passes true, false here; GameFail passes false, true.
        TrackEventDataManager.Instance.DoTrackEventLogic(playData, true, false);
        MessageHandler.Dispatch(MessageType.OnWinGame, playData);
        // With no board there is nothing to celebrate on, so the continuation runs at once and the
        // game still reaches its end.
        if (_window.GameBoardView is not { } board) AfterCelebration(playData);
        else board.TryShowGameFC(() => AfterCelebration(playData));
    }

    private void AfterCelebration(LevelPlayData playData)
    {
        // Only guide level 0 skips the complete window; any other guide level falls through to
        // ShowComplete.
        if (playData.GameMode == GameMode.Guide && playData.Level == 0)
        {
            HideUI();
            GameModeLauncher.StartNormalModeGame(GameFromPage.Home);
            return;
        }

        // Either the mode or the game type is enough. A Normal mode game of a journey type also
        // merges its tiles, yet ShowComplete gives it no journey status, because that goes by the
        // mode alone.
        if (playData.GameMode == GameMode.Journey || playData.GameType.IsJourneyGame())
            OnJourneyLevelWin(playData, () => ShowComplete(playData));
        else ShowComplete(playData);
    }

    /// <summary>The tiles left on a journey-type board merge away, then <paramref name="onComplete"/> runs.</summary>
    public void OnJourneyLevelWin(LevelPlayData playData, Action onComplete)
    {
        var control = _window.playControl;
        if (control?.GetPlugin<JourneyPlugin>() is not { } plugin)
        {
            UI_GamePlay.LogError("journey win without its plugin; showing the level end");
            onComplete();
            return;
        }

        plugin.GetJourneyStatusInfo();
        // The cover keeps the player from touching tiles while they merge by themselves.
        _window.GameBoardView?.DisableTouch(true);
        control.StartAutoMergeAllLeftTile(onComplete);
    }

    public void ShowComplete(LevelPlayData playData)
    {
        // Only a Normal game has its level number passed on; the other modes send -1.
        var level = playData.GameMode == GameMode.Normal ? playData.Level : -1;
        AdManager.CheckCanRequestInterstitialADLogic(playData.GameMode, ShowInterstitialEntrance.eSuccessLevel, level);
        var journeyStatus = playData.GameMode == GameMode.Journey
            ? _window.playControl?.GetPlugin<JourneyPlugin>()?.GetJourneyStatusInfo()
            : null;
        HideUI();
        // A Normal game with collected ranking items shows the ranking first, and its callback
        // opens the complete window; the return keeps that window from opening twice. With a count
        // of 0, or when OpenRankingShow gives false, the complete window opens directly.
        if (playData.GameMode == GameMode.Normal && playData.RankCollectCount > 0
            && PlayWindows.OpenRankingShow(playData.RankCollectCount, () => PlayWindows.OpenGameComplete(playData, null)))
            return;
        PlayWindows.OpenGameComplete(playData, journeyStatus);
    }

    /// <summary>Takes the play screen down before the level-complete window.</summary>
    public void HideUI()
    {
        _hud.StopComboAnim();
        // Hiding the panel can refit the board through FitBoardArea, so it comes before the board
        // is cleared.
        _hud.HideJourneyPanel();
        _hud.HideScreenEffects();
        _window.GameBoardView?.Clear();
        // The window is only deactivated, not destroyed, so the win cover must be lifted here or
        // it would still block the next game.
        _window.GameBoardView?.WinDisableTouch(false);
        _leave.HideWindow();
        var ui = UI_Manager.Instance;
        ui?.CloseWindowByName("UI_InGameFC");
        ui?.CloseWindowByName("UI_StepComplete");
    }

    /// <summary>The play control's fail report: only a window on screen runs the fail flow.</summary>
    public void OnFail(LevelPlayData playData, bool isHint, FailType failType)
    {
        if (_window.SceneObject.ActiveInHierarchy) _window.StartRoutine(GameFail(playData));
    }

    public IEnumerator GameFail(LevelPlayData playData)
    {
        MessageHandler.Dispatch(MessageType.OnGamePlayBtnEnable, false);
        // The clock is paused here, whereas GameWillWin ends it.
        _window.playControl?.PauseGameTime();
        // The animation returns its length in seconds; with 0, or without a board, the routine
        // goes on without waiting.
        var grey = _window.GameBoardView?.DoGameFailAnim() ?? 0f;
        if (grey > 0f) yield return new WaitForSeconds(grey);
        var level = playData.GameMode == GameMode.Normal ? playData.Level : -1;
        AdManager.CheckCanRequestInterstitialADLogic(playData.GameMode, ShowInterstitialEntrance.eFailLevel, level);
        TrackEventDataManager.Instance.DoTrackEventLogic(playData, false, true);
        var ui = UI_Manager.Instance;
        // Checked after the wait, so a fail window opened in the meantime is seen and no second
        // one appears.
        if (ui is null || ui.IsWindowExist(UI_GamePlay.FailedWindowName)) yield break;
        yield return PlayWindows.OpenFailed();
    }
}
