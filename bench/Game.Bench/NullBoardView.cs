/*
 * Stands in for the board's view so that play control can run without a display. The three
 * animation methods that take a completion callback invoke it before they return, so a move,
 * shuffle or game start goes on without waiting for frames; the other methods do nothing or return
 * a fixed answer.
 */
using System.Numerics;
using Game.Board.Control;
using Game.Board.Model;

namespace Game.Bench;

/// <summary>A board view that draws nothing; animations end at once.</summary>
public sealed class NullBoardView : IPlayBoardView
{
    public BasePlayControl? playControl { get; set; }
    public bool IsEnterAutoComplete { get; set; }
    public void Clear() { }
    public void RefreshData(LevelPlayData playData, List<BlockData> cellDataList) { }
    /// <summary>
    /// The delay is ignored, and the callback runs inside this call, so the caller's state must be
    /// ready for it beforehand.
    /// </summary>
    public void ApplyMatchAnim(GameMode gameMode, MatchEvent matchEvent, Action? completeAction, float delay) => completeAction?.Invoke();
    public void SetWinStatus(bool isWin) { }
    public void WinDisableTouch(bool disable) { }
    public void SetSkipVisible(bool isVisible, Action? action) { }
    public float ShowAutoCompleteTips(AutoCompleteType autoCompleteType, GameMode gameMode) => 0f;
    public void ApplyMatchStatus() { }
    public void ApplyGameStartAnim(List<int>? animPosList, Action? completeAction, bool isAnim) => completeAction?.Invoke();
    public void ApplyShuffleAnim(Action? completeAction) => completeAction?.Invoke();
    public bool HasHint() => false;
    public void ApplyHintAnim(List<List<BlockData>> animList) { }
    public void ApplyUndoAnim(MatchEvent matchEvent) { }
    public void SetHighlightStatus(bool isHighlight) { }
    public void ApplyLightStatusAnim(bool isAnim) { }
    public void OnExtraScoreChange(bool isInit) { }
    public void OnComboCountChange(int comboCount) { }

    public bool TryGetCellViewPosition(int positionId, out Vector3 worldPosition)
    {
        // There are no cell views to locate, so callers get false and a zero vector that is not a
        // position.
        worldPosition = default;
        return false;
    }

    public void RefreshTutorArrowState(BlockData? tile) { }
    public void HideTutorArrow() { }
    public bool ChickOneMatchContinue() => false;
    public void ShowGoodJob(Vector3 pos, Vector3 scale) { }
}
