using System.Numerics;
using Game.Board.Control;
using Game.Board.Model;
using Game.Core.Log;
using Game.State;
using Game.UI;

namespace Game.BoardView;

// What the board shows of play events: the board-wide passes over every view here, the parts with state of their
// own (hints, match, lock feedback, guide arrow, look-ahead, celebration) behind their designed entries.
public partial class PlayBoardView
{
    public const float LockFeedbackSeconds = BoardLockFeedback.LockFeedbackSeconds;
    public const float FailGreySeconds = 0.5f;
    public const float AutoCompleteTipsSeconds = 2f;
    public const string LockAboveTerm = BoardLockFeedback.LockAboveTerm;
    public const string GoodJobAnimation = "Star";
    public const string TaskCompleteWindowName = "UI_InGameTaskComplate";
    public const string CelebrationWindowName = CelebrationCheck.CelebrationWindowName;
    public const string StepCompleteWindowName = CelebrationCheck.StepCompleteWindowName;
    public const float StepCompleteSeconds = CelebrationCheck.StepCompleteSeconds;
    public const int AllComboBonusPerCombo = CelebrationCheck.AllComboBonusPerCombo;

    /// <summary>Views showing a lock icon since the last lock press.</summary>
    public List<BlockView> showLocks => _locks.ShowLocks;

    /// <summary>Flies a collected journey target to the play screen's panel.</summary>
    public Action<Vector3, int, JourneyStatusInfo?>? JourneyFlyAnimListener { get; set; }

    /// <summary>Draws the hint pair; tests seed it.</summary>
    public Random HintRandom
    {
        get => _hints.Random;
        set => _hints.Random = value;
    }

    public BlockView? TutorArrowItem => _tutorArrow.Item;

    /// <summary>Set once the celebration showed for this request; cleared by <see cref="Init"/> only.</summary>
    public bool hasPopGameFC
    {
        get => _celebration.HasShown;
        set => _celebration.HasShown = value;
    }

    /// <inheritdoc cref="CelebrationCheck.BestScoreBeforeWin"/>
    public int? BestScoreBeforeWin
    {
        get => _celebration.BestScoreBeforeWin;
        set => _celebration.BestScoreBeforeWin = value;
    }

    /// <summary>The player's ranking place, none without a ranking row; tests set it.</summary>
    public Func<int?> SelfRank
    {
        get => _celebration.SelfRank;
        set => _celebration.SelfRank = value;
    }

    public void ApplyMatchAnim(GameMode gameMode, MatchEvent matchEvent, Action? completeAction, float delay) =>
        _match.ApplyMatchAnim(gameMode, matchEvent, completeAction, delay);

    public void OnMatchComplete(MatchEvent matchEvent, Vector3 position) => _match.OnMatchComplete(matchEvent, position);

    public void OnAutoMatch(MatchEvent matchEvent, List<BlockData>? list) => _match.OnAutoMatch(matchEvent, list);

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
            DoTutorArrowLogic();
            completeAction?.Invoke();
        }

        if (_gameBoardAnim is null) End();
        else _gameBoardAnim.PlayGameStartAnim(views, End);
    }

    public void ApplyShuffleAnim(Action? completeAction)
    {
        DisableTouch(true);
        RefreshView();
        ClearSelectState();
        void End()
        {
            DisableTouch(false);
            completeAction?.Invoke();
        }

        if (_gameBoardAnim is null)
        {
            End();
            return;
        }

        _gameBoardAnim.ClearElfCardEffect();
        StartRoutine(_gameBoardAnim.ApplyShuffleAnim(CellViews, End));
    }

    /// <summary>A press on a locked tile shakes it and what locks it; the touch path does not wait for it.</summary>
    public float ClickLockCardUI(BlockView view, bool isShow) => _locks.ClickLockCardUI(view);

    public void ShakeAndLockedDark(LockedDarkType type, BlockView view, List<BlockView> overList, List<BlockView> betweenList,
        Action? complete, Action? start) => _locks.ShakeAndLockedDark(type, view, overList, betweenList, complete, start);

    public void ShakeAndDark(BlockView view, Action? complete, Action? start) => _locks.ShakeAndDark(view, complete, start);

    public void ViewShake(BlockView view, float delay, Action? complete, Action? start) =>
        _locks.ViewShake(view, delay, complete, start);

    public float DoGameFailAnim()
    {
        foreach (var view in CellViews)
            if (view.SceneObject.ActiveSelf) view.DoColorAnim(CellViewStatus.Disable, FailGreySeconds, true);
        return FailGreySeconds;
    }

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

    /// <summary>A new tile theme: every view takes it and redraws its face, back and pattern.</summary>
    public void OnBlockThemeChange()
    {
        if (GridTransform is null) return;
        foreach (var view in CellViews)
        {
            view.OnTilesChange();
            view.UpdateCardFace();
            view.UpdateCardBack();
            view.UpdateCardPattern();
        }
    }

    public bool HasHint() => _hints.HasHint();

    /// <summary>One of the matchable groups, at random, shows its first two tiles; an empty list shows nothing.</summary>
    public void ApplyHintAnim(List<List<BlockData>> animList) => _hints.Show(animList);

    public void StopHintAnim() => _hints.Stop();

    /// <summary>A hinted tile that got matched ends every hint.</summary>
    public virtual void OnCardMatch(BlockView cellView) => _hints.OnCardMatch(cellView);

    public void ApplyUndoAnim(MatchEvent matchEvent)
    {
        ClearSelectState();
        if (matchEvent is null) return;
        foreach (var tile in matchEvent.MatchList)
            GetCellView(tile.PositionId)?.Undo();
        foreach (var view in CellViews) view.UpdateElf(null);
        _gameBoardAnim?.StopBackCardAnims();
        _gameBoardAnim?.ClearElfCardEffect();
    }

    public void SetSkipVisible(bool isVisible, Action? action) => _gameBoardAnim?.SetSkipVisible(isVisible, action);

    /// <summary>The seconds the play control waits while the announcement shows.</summary>
    public float ShowAutoCompleteTips(AutoCompleteType autoCompleteType, GameMode gameMode)
    {
        TodoLog.Warning("自动完成的UI动画");
        if (autoCompleteType == AutoCompleteType.AllCombo)
        {
            TryShowGameFC(null);
            return AutoCompleteTipsSeconds;
        }

        if (autoCompleteType == AutoCompleteType.JourneyLevelComplete && gameMode != GameMode.Normal)
        {
            UI_Manager.Instance?.CreateAndAddWindowByName<UI_InGameTaskComplate>(UILayers.PopUp,
                UIAddType.eSuperposition, null);
            return AutoCompleteTipsSeconds;
        }

        return 0f;
    }

    /// <summary>Whether the celebration window opens; <paramref name="endCB"/> runs at once when it does not.</summary>
    public void TryShowGameFC(Action? endCB) => _celebration.TryShow(PlayData, endCB);

    /// <inheritdoc cref="CelebrationCheck.Decide"/>
    public static Celebration Decide(LevelPlayData play, int best, int? rank, int lastRank) =>
        CelebrationCheck.Decide(play, best, rank, lastRank);

    public void DoTutorArrowLogic() => _tutorArrow.Place();

    public void RefreshTutorArrowState(BlockData? tile) => _tutorArrow.Refresh(tile);

    public void HideTutorArrow() => _tutorArrow.HideAll();

    /// <summary>Whether the one matchable pair left, once taken, leaves another free pair behind.</summary>
    public bool ChickOneMatchContinue() => _oneMatch.Check();

    public void ShowGoodJob(Vector3 pos, Vector3 scale)
    {
        var effect = _gameBoardAnim?.CreateGoodJobEffect(pos);
        if (effect is null) return;
        effect.Transform.LocalScale = scale;
        effect.GetComponentInChildren<Engine.Animation.ISkeletonComponent>()?.AnimationState?.SetAnimation(0, GoodJobAnimation, false);
    }

    public void OnExtraScoreChange(bool isInit) { }

    public void OnComboCountChange(int comboCount) { }

    public float GetClearSpecialCardDuration() => 0f;
}
