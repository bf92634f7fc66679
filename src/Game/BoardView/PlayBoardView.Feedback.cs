using System.Numerics;
using Game.Board.Control;
using Game.Board.Model;
using Game.RemoteConfig;

namespace Game.BoardView;

// Reactions to play events. The shuffle, lock and tip animations and the match effects land with the board feedback
// work; until then these run their end actions at once so the play control never waits on them.
public partial class PlayBoardView
{
    public const float LockFeedbackSeconds = 1.27f;

    public void ApplyMatchAnim(GameMode gameMode, MatchEvent matchEvent, Action? completeAction, float delay)
    {
        IsMatchNeedWaitOpen = false;
        if (_gameBoardAnim is null)
        {
            completeAction?.Invoke();
            return;
        }

        var canAutoMatch = !matchEvent.IsFromAutoComplete() && SettingsManager?.IsAutoMatchOn() == true;
        StartRoutine(_gameBoardAnim.ApplyMatchAnimDelay(matchEvent, canAutoMatch, delay, gameMode, null, null, null,
            completeAction, null, null));
    }

    public void ApplyGameStartAnim(List<int>? animPosList, Action? completeAction, bool isAnim)
    {
        DisableTouch(true);
        var views = new List<BlockView>();
        if (animPosList is null || animPosList.Count == 0) views.AddRange(CellViews);
        else
            foreach (var position in animPosList)
                if (GetCellView(position) is { } view) views.Add(view);

        void End()
        {
            ApplyLightStatusAnim(true);
            DisableTouch(false);
            completeAction?.Invoke();
        }

        if (_gameBoardAnim is null) End();
        else _gameBoardAnim.PlayGameStartAnim(views, End);
    }

    public void ApplyShuffleAnim(Action? completeAction)
    {
        RefreshView();
        ClearSelectState();
        completeAction?.Invoke();
    }

    public float ClickLockCardUI(BlockView view, bool isShow) => LockFeedbackSeconds;

    public void ApplyMatchStatus()
    {
        foreach (var view in CellViews) view.UpdateMatchStatus();
    }

    public void ApplyLightStatusAnim(bool isAnim)
    {
        foreach (var view in CellViews)
        {
            if (view.CanMove()) view.SetDarkByLock(false);
            view.UpdateLightStatus(isAnim);
        }
    }

    public void SetHighlightStatus(bool isHighlight)
    {
        foreach (var view in CellViews)
        {
            view.OnHighlightTilesChange(isHighlight);
            view.UpdateLightStatus(true);
        }
    }

    public bool HasHint()
    {
        foreach (var view in CellViews)
            if (view.GetHintStatus() == HintStatus.Hint) return true;
        return false;
    }

    public void ApplyHintAnim(List<List<BlockData>> animList) { }

    public void StopHintAnim()
    {
        foreach (var view in CellViews) view.SetHintStatus(HintStatus.None);
    }

    public void ApplyUndoAnim(MatchEvent matchEvent) => ClearSelectState();

    public void SetSkipVisible(bool isVisible, Action? action) => _gameBoardAnim?.SetSkipVisible(isVisible, action);

    public float ShowAutoCompleteTips(AutoCompleteType autoCompleteType, GameMode gameMode) => 0f;

    public void OnExtraScoreChange(bool isInit) { }

    public void OnComboCountChange(int comboCount) { }

    public void RefreshTutorArrowState(BlockData? tile) { }

    public void HideTutorArrow() { }

    public bool ChickOneMatchContinue() => false;

    public void ShowGoodJob(Vector3 pos, Vector3 scale) { }

    public float GetClearSpecialCardDuration() => 0f;
}
