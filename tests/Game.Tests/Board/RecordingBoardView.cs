/*
 * Takes the place of the board's view in play-control tests, appending the requests a test may
 * check to Calls as plain text. Start and shuffle animations complete inside the call, while match
 * animations hold their callback in PendingAnimations until FinishAnimations runs it. Answers the
 * control asks for, such as tip length, hints and the continue check, come from public fields a
 * test sets beforehand.
 */
using System.Numerics;
using Game.Board.Control;
using Game.Board.Model;

namespace Game.Tests.Board;

/// <summary>A board view that records what the play control asked of it; animations end when the test says so.</summary>
public sealed class RecordingBoardView : IPlayBoardView
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Completion callbacks held back by ApplyMatchAnim, in call order; a null callback is not
    /// stored.
    /// </summary>
    public readonly List<Action> PendingAnimations = new();
    public float TipsSeconds;
    public bool OneMatchContinue;
    /// <summary>
    /// Set only while the skip button is visible; hiding clears it even if an action is passed.
    /// </summary>
    public Action? SkipAction;
    public bool WinTouchBlocked;
    public bool IsWinStatus;

    public BasePlayControl? playControl { get; set; }
    public bool IsEnterAutoComplete { get; set; }

    public void Clear() => Calls.Add("Clear");

    public void RefreshData(LevelPlayData playData, List<BlockData> cellDataList) => Calls.Add("RefreshData");

    public void ApplyMatchAnim(GameMode gameMode, MatchEvent matchEvent, Action? completeAction, float delay)
    {
        Calls.Add("ApplyMatchAnim");
        if (completeAction != null) PendingAnimations.Add(completeAction);
    }

    /// <summary>Ends every running match animation.</summary>
    public void FinishAnimations()
    {
        // Copies and clears before running, because a callback may start another match whose
        // ApplyMatchAnim adds to this list. Iterating the live list would then throw; this way the
        // new callback waits for the next call.
        var pending = PendingAnimations.ToList();
        PendingAnimations.Clear();
        foreach (var a in pending) a();
    }

    public void SetWinStatus(bool isWin)
    {
        IsWinStatus = isWin;
        Calls.Add("SetWinStatus");
    }

    public void WinDisableTouch(bool disable)
    {
        WinTouchBlocked = disable;
        Calls.Add("WinDisableTouch " + disable);
    }

    public void SetSkipVisible(bool isVisible, Action? action)
    {
        SkipAction = isVisible ? action : null;
        Calls.Add("SetSkipVisible " + isVisible);
    }

    public float ShowAutoCompleteTips(AutoCompleteType autoCompleteType, GameMode gameMode)
    {
        Calls.Add("ShowAutoCompleteTips " + autoCompleteType);
        return TipsSeconds;
    }

    public void ApplyMatchStatus() => Calls.Add("ApplyMatchStatus");

    public void ApplyGameStartAnim(List<int>? animPosList, Action? completeAction, bool isAnim)
    {
        Calls.Add("ApplyGameStartAnim");
        // The caller's follow-up runs before this method returns; animPosList and isAnim have no
        // effect.
        completeAction?.Invoke();
    }

    public void ApplyShuffleAnim(Action? completeAction)
    {
        Calls.Add("ApplyShuffleAnim");
        completeAction?.Invoke();
    }

    /// <summary>A hint is showing on the board.</summary>
    public bool Hinting;

    public bool HasHint() => Hinting;

    public void ApplyHintAnim(List<List<BlockData>> animList) => Calls.Add("ApplyHintAnim");

    public void ApplyUndoAnim(MatchEvent matchEvent) => Calls.Add("ApplyUndoAnim");

    public void SetHighlightStatus(bool isHighlight) => Calls.Add("SetHighlightStatus");

    public void ApplyLightStatusAnim(bool isAnim) { }

    public void OnExtraScoreChange(bool isInit) { }

    public void OnComboCountChange(int comboCount) { }

    public bool TryGetCellViewPosition(int positionId, out Vector3 worldPosition)
    {
        // Board units serve directly as world coordinates, with z 0 whatever the layer. Tiles at x
        // 0 and 2 in row 8 thus have their middle at 1,8.
        worldPosition = new Vector3(PlayBoardDefine.GetX(positionId), PlayBoardDefine.GetY(positionId), 0);
        return true;
    }

    public void RefreshTutorArrowState(BlockData? tile) => Calls.Add("RefreshTutorArrowState");

    public void HideTutorArrow() => Calls.Add("HideTutorArrow");

    public bool ChickOneMatchContinue() => OneMatchContinue;

    public void ShowGoodJob(Vector3 pos, Vector3 scale) => Calls.Add("ShowGoodJob " + pos.X + "," + pos.Y);
}
