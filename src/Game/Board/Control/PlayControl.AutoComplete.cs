/*
 * Matches the remaining tiles two by two, either paced by a scheduler routine or at once on a
 * skip. StartAutoComplete stores the finish callback, replaces a running routine and starts a new
 * one, which tells the plugins, waits out the lead-in and the announcement, then feeds pairs to
 * OnCardMatch. For types that test for a win, the winning pair ends the run through DeclareWin;
 * for the others the run stops itself and then settles the board.
 */
using Game.Board.Model;
using Game.RemoteConfig;

namespace Game.Board.Control;

public partial class PlayControl
{
    private const float FirstPairGap = 0.3f;
    private const float PairGapStep = 0.025f;
    private const float MinPairGap = 0.18f;

    // Bumped whenever auto-complete is started or stopped; a routine that finds it changed ends at its next step.
    private int _autoCompleteRun;

    public bool IsAutoCompleteRunning => Scheduler.IsRunning(_autoCompleteHandle);

    public void StartAutoComplete(MatchType matchType, bool isDrag, AutoCompleteType autoCompleteType, int autoMatchCount,
        Action? onAutoComplete)
    {
        // Callbacks add up over restarts, and StopAutoComplete calls them together.
        if (_autoCompleteFinishEvents == null) _autoCompleteFinishEvents = onAutoComplete;
        else if (onAutoComplete != null) _autoCompleteFinishEvents += onAutoComplete;
        CancelAutoCompleteRoutine();
        _autoCompleteRun++;
        _autoCompleteHandle = Scheduler.Start(AutoComplete(matchType, isDrag, autoCompleteType, autoMatchCount));
        if (GameBoardView != null) GameBoardView.IsEnterAutoComplete = true;
        BoardMessages.DispatchGamePlayBottomBtnEnable(false);
    }

    public void StopAutoComplete()
    {
        // Taken and cleared before the call, so a callback that stops auto-complete again does not
        // run itself twice.
        var finish = _autoCompleteFinishEvents;
        _autoCompleteFinishEvents = null;
        finish?.Invoke();
        CancelAutoCompleteRoutine();
        GameBoardView?.SetSkipVisible(false, null);
    }

    /// <summary>The auto-complete routine; yields the seconds to wait.</summary>
    public IEnumerator<float> AutoComplete(MatchType matchType, bool isDrag, AutoCompleteType autoCompleteType, int autoMatchCount)
    {
        // An iterator body runs only from its first step, so the number must already be raised
        // when the routine is handed to the scheduler.
        var run = _autoCompleteRun;
        for (var i = 0; i < Plugins.Count; i++) Plugins[i].OnAutoComplete(autoCompleteType);
        GameBoardView?.WinDisableTouch(true);
        var leadIn = PlayBoardDefine.GetMatchTypeAutoCompleteDelayTime(matchType, isDrag, autoCompleteType);
        if (leadIn > 0f)
        {
            yield return leadIn;
            if (run != _autoCompleteRun) yield break;
        }
        var tips = GameBoardView?.ShowAutoCompleteTips(autoCompleteType, PlayData?.GameMode ?? GameMode.Normal) ?? 0f;
        if (tips > 0f)
        {
            yield return tips;
            if (run != _autoCompleteRun) yield break;
        }

        var remaining = PlayData?.GetNotMatchBlockDataList() ?? new List<BlockData>();
        // These types test for a win after each pair; the others leave that to the end of the run.
        var checkWin = autoCompleteType is AutoCompleteType.LastStack or AutoCompleteType.AllCombo or AutoCompleteType.Breakthrough;
        if (AbTestMgr.Instance.CoreFeedbackAutocomplete == 1)
            GameBoardView?.SetSkipVisible(true, () => OnSkipAutoComplete(checkWin));

        var pairs = 0;
        var gap = FirstPairGap;
        while (remaining.Count > 1)
        {
            OnAutoMatchOne(remaining, true, checkWin);
            yield return gap;
            if (run != _autoCompleteRun) yield break; // a winning pair or the skip stopped it
            // The waits run 0.3, 0.275, 0.25, 0.225, 0.2 and then stay at 0.18 seconds.
            gap = Math.Max(gap - PairGapStep, MinPairGap);
            pairs++;
            // A count of 0 or less, such as the -1 passed by callers, sets no limit.
            if (autoMatchCount > 0 && pairs >= autoMatchCount) break;
        }

        GameBoardView?.SetSkipVisible(false, null);
        GameBoardView?.WinDisableTouch(false);
        if (GameBoardView != null) GameBoardView.IsEnterAutoComplete = false;
        if (!checkWin)
        {
            StopAutoComplete();
            SettleAfterUncheckedAutoComplete();
        }
    }

    public void OnAutoMatchOne(List<BlockData> notMatchList, bool isAnim, bool checkWin)
    {
        if (notMatchList.Count < 2) return;
        // Takes the last two entries without asking the match rule, so the list order decides the
        // pairs: A, B, C, D gives D with C, then B with A.
        var first = notMatchList[^1];
        notMatchList.RemoveAt(notMatchList.Count - 1);
        var second = notMatchList[^1];
        notMatchList.RemoveAt(notMatchList.Count - 1);
        OnCardMatch(first, second, false, MatchType.AutoComplete, false, isAnim, 0f, checkWin);
    }

    public void OnSkipAutoComplete(bool isCheckWin)
    {
        GameBoardView?.SetSkipVisible(false, null);
        // Ended before matching, because the routine holds its own list of open tiles and would
        // match them a second time.
        CancelAutoCompleteRoutine();
        var remaining = PlayData?.GetNotMatchBlockDataList() ?? new List<BlockData>();
        while (remaining.Count > 1 && !_isWin) OnAutoMatchOne(remaining, false, isCheckWin);
        // These pairs were matched without animation, so the view is told to apply their state
        // afterwards.
        GameBoardView?.ApplyMatchStatus();
        GameBoardView?.WinDisableTouch(false);
        if (GameBoardView != null) GameBoardView.IsEnterAutoComplete = false;
        if (!isCheckWin)
        {
            StopAutoComplete();
            SettleAfterUncheckedAutoComplete();
        }
    }

    private void CancelAutoCompleteRoutine()
    {
        Scheduler.Cancel(_autoCompleteHandle);
        _autoCompleteHandle = default;
        // Cancelling may happen from inside the routine, when its own pair wins; the changed
        // number makes it end after its next wait.
        _autoCompleteRun++;
    }

    public void StartAutoMergeAllLeftTile(Action? onComplete) =>
        StartAutoComplete(MatchType.AutoComplete, false, AutoCompleteType.JourneyLevelComplete, -1, onComplete);

    // Auto-completes that match without the win test (question mark, puzzle) would otherwise leave an empty board
    // that is neither won nor failed: test the board once they end.
    private void SettleAfterUncheckedAutoComplete()
    {
        if (_isWin || PlayData == null) return;
        if (!CheckWin())
        {
            CheckGameFail(false);
            return;
        }
        // On step 1 of 2 a cleared board only leads to the next step; the win is declared once
        // both numbers are equal.
        if (PlayData.CurrentStep != PlayData.MaxStep)
        {
            GotoNextStep();
            return;
        }
        if (PlayData.MatchList.Count > 0) PlayData.MatchList[^1].IsWin = true;
        DeclareWin();
        _winAnimCompleteAction?.Invoke(PlayData);
    }
}
