using Game.Board.Model;
using Game.RemoteConfig;

namespace Game.Board.Control;

/// <summary>
/// The auto-complete of one play control: the routine that matches the remaining pairs one by one, its skip, and
/// the actions run when it stops.
/// </summary>
internal sealed class AutoCompleteRun(PlayControl control)
{
    private const float FirstPairGap = 0.3f;
    private const float PairGapStep = 0.025f;
    private const float MinPairGap = 0.18f;

    private ScheduleHandle _autoCompleteHandle;
    private Action? _autoCompleteFinishEvents;

    // Bumped whenever auto-complete is started or stopped; a routine that finds it changed ends at its next step.
    private int _autoCompleteRun;

    public bool IsRunning => control.Scheduler.IsRunning(_autoCompleteHandle);

    public void Start(MatchType matchType, bool isDrag, AutoCompleteType autoCompleteType, int autoMatchCount, Action? onAutoComplete)
    {
        if (_autoCompleteFinishEvents == null) _autoCompleteFinishEvents = onAutoComplete;
        else if (onAutoComplete != null) _autoCompleteFinishEvents += onAutoComplete;
        Cancel();
        _autoCompleteRun++;
        _autoCompleteHandle = control.Scheduler.Start(Routine(matchType, isDrag, autoCompleteType, autoMatchCount));
        if (control.GameBoardView != null) control.GameBoardView.IsEnterAutoComplete = true;
        BoardMessages.DispatchGamePlayBottomBtnEnable(false);
    }

    public void Stop()
    {
        var finish = _autoCompleteFinishEvents;
        _autoCompleteFinishEvents = null;
        finish?.Invoke();
        Cancel();
        control.GameBoardView?.SetSkipVisible(false, null);
    }

    /// <summary>Drops the last game's run without its finish actions.</summary>
    public void Reset()
    {
        Cancel();
        _autoCompleteFinishEvents = null;
    }

    /// <summary>The auto-complete routine; yields the seconds to wait.</summary>
    public IEnumerator<float> Routine(MatchType matchType, bool isDrag, AutoCompleteType autoCompleteType, int autoMatchCount)
    {
        var run = _autoCompleteRun;
        for (var i = 0; i < control.Plugins.Count; i++) control.Plugins[i].OnAutoComplete(autoCompleteType);
        control.GameBoardView?.WinDisableTouch(true);
        var leadIn = PlayBoardDefine.GetMatchTypeAutoCompleteDelayTime(matchType, isDrag, autoCompleteType);
        if (leadIn > 0f)
        {
            yield return leadIn;
            if (run != _autoCompleteRun) yield break;
        }
        var tips = control.GameBoardView?.ShowAutoCompleteTips(autoCompleteType, control.PlayData?.GameMode ?? GameMode.Normal) ?? 0f;
        if (tips > 0f)
        {
            yield return tips;
            if (run != _autoCompleteRun) yield break;
        }

        var remaining = control.PlayData?.GetNotMatchBlockDataList() ?? new List<BlockData>();
        var checkWin = autoCompleteType is AutoCompleteType.LastStack or AutoCompleteType.AllCombo or AutoCompleteType.Breakthrough;
        if (AbTestMgr.Instance.CoreFeedbackAutocomplete == 1)
            control.GameBoardView?.SetSkipVisible(true, () => Skip(checkWin));

        var pairs = 0;
        var gap = FirstPairGap;
        while (remaining.Count > 1)
        {
            MatchOne(remaining, true, checkWin);
            yield return gap;
            if (run != _autoCompleteRun) yield break; // a winning pair or the skip stopped it
            gap = Math.Max(gap - PairGapStep, MinPairGap);
            pairs++;
            if (autoMatchCount > 0 && pairs >= autoMatchCount) break;
        }

        control.GameBoardView?.SetSkipVisible(false, null);
        LeaveBoard();
        if (!checkWin) Finish();
    }

    /// <summary>Matches the last two tiles of the list, taking them off it.</summary>
    public void MatchOne(List<BlockData> notMatchList, bool isAnim, bool checkWin)
    {
        if (notMatchList.Count < 2) return;
        var first = notMatchList[^1];
        notMatchList.RemoveAt(notMatchList.Count - 1);
        var second = notMatchList[^1];
        notMatchList.RemoveAt(notMatchList.Count - 1);
        control.OnCardMatch(first, second, false, MatchType.AutoComplete, false, isAnim, 0f, checkWin);
    }

    /// <summary>The skip button: the remaining pairs at once, unanimated.</summary>
    public void Skip(bool isCheckWin)
    {
        control.GameBoardView?.SetSkipVisible(false, null);
        Cancel();
        var remaining = control.PlayData?.GetNotMatchBlockDataList() ?? new List<BlockData>();
        while (remaining.Count > 1 && !control.IsWin) MatchOne(remaining, false, isCheckWin);
        control.GameBoardView?.ApplyMatchStatus();
        LeaveBoard();
        if (!isCheckWin) Finish();
    }

    // The board takes touch again and leaves the auto-complete look.
    private void LeaveBoard()
    {
        control.GameBoardView?.WinDisableTouch(false);
        if (control.GameBoardView != null) control.GameBoardView.IsEnterAutoComplete = false;
    }

    // A run that matched without the win test ends the board's game itself.
    private void Finish()
    {
        Stop();
        control.SettleAfterUncheckedAutoComplete();
    }

    private void Cancel()
    {
        control.Scheduler.Cancel(_autoCompleteHandle);
        _autoCompleteHandle = default;
        _autoCompleteRun++;
    }
}
