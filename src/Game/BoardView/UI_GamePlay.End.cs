/*
 * Takes a game from its last move to whatever follows it. On a win, GameWillWin must run first,
 * because it saves the old best score that the celebration in GameDidWin is compared with; after
 * the celebration the flow passes through AfterCelebration, and for journey boards through the
 * merging of leftover tiles, to ShowComplete. GameFail is a routine that ends by opening the fail
 * window, and OnNextStepGame feeds the next step back into StartGame. All of them work on the
 * shared playControl, _gameBoardView and _mahjongManager.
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

// Win, fail and the next step of a multi-step level.
public partial class UI_GamePlay
{
    public const string FailedWindowName = "UI_Failed";

    /// <summary>
    /// StartGame resets the saved best to null, so a value found there belongs to the game just
    /// won. It also stays null when there is no store instance.
    /// </summary>
    public void GameWillWin(LevelPlayData playData)
    {
        playControl?.EndGameTime();
        // The win bookkeeping raises the stored best; the celebration compares with the best before this game.
        if (_gameBoardView is not null)
            _gameBoardView.BestScoreBeforeWin = StoreDataControl.Instance?.GamePlayData.NormalModelMaxScore;
        _mahjongManager?.OnGameWin(playData);
    }

    public void GameDidWin(LevelPlayData playData)
    {
        ILog.Log(string.Format("UI_GamePlay::GameDidWin 游戏胜利, Type={0} Level=,{1}", playData.GameMode, playData.Level));
        // The two flags are won and failed: a win sends true and false, GameFail the reverse, and
        // StartGame sends false for both to report an entry.
        TrackEventDataManager.Instance.DoTrackEventLogic(playData, true, false);
        MessageHandler.Dispatch(MessageType.OnWinGame, playData);
        if (_gameBoardView is null) AfterCelebration(playData);
        else _gameBoardView.TryShowGameFC(() => AfterCelebration(playData));
    }

    private void AfterCelebration(LevelPlayData playData)
    {
        // Winning guide level 0 skips the complete window and leads straight into a normal game.
        if (playData.GameMode == GameMode.Guide && playData.Level == 0)
        {
            HideUI();
            GameModeLauncher.StartNormalModeGame(GameFromPage.Home);
            return;
        }

        // Either test is enough, so a journey-type board played in another mode also merges its
        // leftover tiles first.
        if (playData.GameMode == GameMode.Journey || playData.GameType.IsJourneyGame())
            OnJourneyLevelWin(playData, () => ShowComplete(playData));
        else ShowComplete(playData);
    }

    /// <summary>The tiles left on a journey-type board merge away, then <paramref name="onComplete"/> runs.</summary>
    public void OnJourneyLevelWin(LevelPlayData playData, Action onComplete)
    {
        var control = playControl;
        if (control?.GetPlugin<JourneyPlugin>() is not { } plugin)
        {
            LogError("journey win without its plugin; showing the level end");
            // The callback still runs, otherwise the player would be left on a finished board with
            // no window to leave it.
            onComplete();
            return;
        }

        plugin.GetJourneyStatusInfo();
        _gameBoardView?.DisableTouch(true);
        control.StartAutoMergeAllLeftTile(onComplete);
    }

    public void ShowComplete(LevelPlayData playData)
    {
        var level = playData.GameMode == GameMode.Normal ? playData.Level : -1;
        AdManager.CheckCanRequestInterstitialADLogic(playData.GameMode, ShowInterstitialEntrance.eSuccessLevel, level);
        // Read before HideUI clears the board; other modes pass null on to the complete window.
        var journeyStatus = playData.GameMode == GameMode.Journey
            ? playControl?.GetPlugin<JourneyPlugin>()?.GetJourneyStatusInfo()
            : null;
        HideUI();
        // When the ranking window opens, it takes over and its callback opens the complete window.
        // When it returns false, the code falls through and opens it directly, so the player
        // reaches it either way.
        if (playData.GameMode == GameMode.Normal && playData.RankCollectCount > 0
            && PlayWindows.OpenRankingShow(playData.RankCollectCount, () => PlayWindows.OpenGameComplete(playData, null)))
            return;
        PlayWindows.OpenGameComplete(playData, journeyStatus);
    }

    /// <summary>Takes the play screen down before the level-complete window.</summary>
    public void HideUI()
    {
        StopComboAnim();
        HideJourneyPanel();
        HideScreenEffects();
        _gameBoardView?.Clear();
        _gameBoardView?.WinDisableTouch(false);
        HideWindow();
        var ui = UI_Manager.Instance;
        ui?.CloseWindowByName("UI_InGameFC");
        ui?.CloseWindowByName("UI_StepComplete");
    }

    public IEnumerator GameFail(LevelPlayData playData)
    {
        MessageHandler.Dispatch(MessageType.OnGamePlayBtnEnable, false);
        playControl?.PauseGameTime();
        // The animation reports its own length in seconds; without a board the length is 0 and the
        // wait is skipped.
        var grey = _gameBoardView?.DoGameFailAnim() ?? 0f;
        if (grey > 0f) yield return new WaitForSeconds(grey);
        var level = playData.GameMode == GameMode.Normal ? playData.Level : -1;
        AdManager.CheckCanRequestInterstitialADLogic(playData.GameMode, ShowInterstitialEntrance.eFailLevel, level);
        TrackEventDataManager.Instance.DoTrackEventLogic(playData, false, true);
        var ui = UI_Manager.Instance;
        // A fail window that is already open is left alone instead of getting a second one.
        if (ui is null || ui.IsWindowExist(FailedWindowName)) yield break;
        yield return PlayWindows.OpenFailed();
    }

    public void OnNextStepGame()
    {
        var gameData = _gameData;
        if (gameData is null) return;
        // Steps count up to and including MaxStep: at 2 of 3 the game moves on to 3, at 3 of 3 the
        // call is refused.
        if (gameData.CurrentStep >= gameData.MaxStep)
        {
            LogError(string.Format("阶段无效,{0} >= {1}", gameData.CurrentStep, gameData.MaxStep));
            return;
        }

        // Must precede CreateLevelPlayData, which builds the play data from this same gameData.
        gameData.CurrentStep++;
        var playData = _mahjongManager?.CreateLevelPlayData(gameData, false);
        if (playData is null)
        {
            NoPlayData(gameData);
            return;
        }

        _gameBoardView?.DisableTouch(true);
        GameManager.Instance.CloseTutorTip();
        StartGame(playData, false);
    }
}
