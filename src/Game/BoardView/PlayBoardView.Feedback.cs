using System.Numerics;
using Game.Board.Control;
using Game.Board.Model;
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;
using Game.UI;
using Game.UI.Localization;

namespace Game.BoardView;

// Reactions to play events: hints, the match request and what follows it, undo, shuffle, start, lock feedback.
public partial class PlayBoardView
{
    public const float LockFeedbackSeconds = 1.27f;
    public const float FailGreySeconds = 0.5f;
    public const float AutoCompleteTipsSeconds = 2f;
    public const string LockAboveTerm = "Tips_LockAbove";
    public const string GoodJobAnimation = "Star";
    public const string TaskCompleteWindowName = "UI_InGameTaskComplate";

    private static readonly Func<BlockView, bool> _isUnmatchedView = static v => !v.IsMatch();

    /// <summary>Views showing a lock icon since the last lock press.</summary>
    public List<BlockView> showLocks = new();

    /// <summary>Flies a collected journey target to the play screen's panel.</summary>
    public Action<Vector3, int, JourneyStatusInfo?>? JourneyFlyAnimListener { get; set; }

    /// <summary>Draws the hint pair; tests seed it.</summary>
    public Random HintRandom { get; set; } = new();

    public void ApplyMatchAnim(GameMode gameMode, MatchEvent matchEvent, Action? completeAction, float delay)
    {
        IsMatchNeedWaitOpen = false;
        if (matchEvent.ErrorData is { } error && GetCellView(error.PositionId) is { } errorView) errorView.UpdateMatchStatus();
        if (_gameBoardAnim is null)
        {
            completeAction?.Invoke();
            return;
        }

        var canAutoMatch = !matchEvent.IsFromAutoComplete() && SettingsManager?.IsAutoMatchOn() == true;
        if (matchEvent.CanAnim(BlockFeatureType.FireClear)) DisableTouch(true);
        // Only a match that pulls further tiles in needs a listener of its own.
        var autoMatch = canAutoMatch && matchEvent.CanAnim(BlockFeatureType.AutoMatch) ? AutoMatchListener(matchEvent) : null;
        var run = _gameBoardAnim.ApplyMatchAnimDelay(matchEvent, canAutoMatch, delay, gameMode, JourneyFlyAnimListener,
            _onMatchComplete ??= OnMatchComplete, completeAction, autoMatch);
        // Without a wait the first step would run inside StartRoutine anyway; running it here makes no routine.
        if (delay > 0f) StartRoutine(run);
        else run.MoveNext();
    }

    private Action<MatchEvent, Vector3>? _onMatchComplete;

    // Apart from ApplyMatchAnim: a captured parameter would make the closure on every match, not only on these.
    private Action<List<BlockData>> AutoMatchListener(MatchEvent matchEvent) => list => OnAutoMatch(matchEvent, list);

    /// <summary>At the contact of a pair: a journey task tile flies its marker to the target panel.</summary>
    public void OnMatchComplete(MatchEvent matchEvent, Vector3 position)
    {
        if (matchEvent.Score > 0) OnExtraScoreChange(false);
        if (PlayData?.GameType != GameType.Journey || matchEvent.IsStepCard() || !matchEvent.IsJourneyCard()) return;
        JourneyFlyAnimListener?.Invoke(position, matchEvent.JourneyTargetIndex, matchEvent.JourneyStatus);
    }

    /// <summary>The auto-match effect chose these tiles: they are matched in pairs by card id.</summary>
    public void OnAutoMatch(MatchEvent matchEvent, List<BlockData>? list)
    {
        DisableTouch(false);
        if (list is null || matchEvent.IsFromAutoComplete() || IsWin) return;
        var sorted = new List<BlockData>(list);
        sorted.Sort(static (a, b) => a.CardId.CompareTo(b.CardId));
        for (var i = 0; i + 1 < sorted.Count; i += 2)
        {
            var tile1 = sorted[i];
            var tile2 = sorted[i + 1];
            if (tile1 is null || tile2 is null) break;
            if (tile1.IsMatch || tile2.IsMatch || IsEnterAutoComplete) continue;
            OnAutoMatchOnePair(tile1, tile2);
        }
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
    public float ClickLockCardUI(BlockView view, bool isShow)
    {
        var data = view.GetData();
        if (data is null) return LockFeedbackSeconds;
        var overList = GridView.OutCover(data.PositionId, _isUnmatchedView);
        var betweenList = GridView.OutBetween(data.PositionId, _isUnmatchedView);
        ShakeAndLockedDark(LockedDarkType.Dark, view, overList, betweenList, () => IsInShake = false, () => IsInShake = true);
        if (overList.Count > 0)
            _gameBoardAnim?.PlayMoveTipsAnim(Localizer.Get(LockAboveTerm, true) ?? LockAboveTerm, view);
        return LockFeedbackSeconds;
    }

    public void ShakeAndLockedDark(LockedDarkType type, BlockView view, List<BlockView> overList, List<BlockView> betweenList,
        Action? complete, Action? start)
    {
        if (type == LockedDarkType.Dark) ShakeAndDark(view, complete, start);
        else ViewShake(view, 0f, complete, start);
        foreach (var shown in showLocks) shown.HideLockAnim();
        showLocks.Clear();
        if (overList.Count > 0)
        {
            foreach (var cover in overList) ViewShake(cover, 0f, null, null);
            return;
        }

        if (betweenList.Count == 0) return;
        view.GetLockPos(out var left, out var right);
        var x = view.GetData()?.X ?? 0;
        var hasLeft = false;
        BlockView? rightView = null;
        foreach (var side in betweenList)
        {
            ViewShake(side, 0f, null, null);
            var sideData = side.GetData();
            if (sideData is null) continue;
            if (sideData.X < x) hasLeft = true;
            else if (sideData.X > x && (rightView is null || sideData.Y > rightView.GetData()!.Y)) rightView = side;
        }

        if (hasLeft)
        {
            view.ShowLockAnim(left);
            showLocks.Add(view);
        }

        if (rightView is not null)
        {
            rightView.ShowLockAnim(right);
            showLocks.Add(rightView);
        }
    }

    public void ShakeAndDark(BlockView view, Action? complete, Action? start)
    {
        ViewShake(view, 0f, complete, start);
        view.SetDarkByLock(true);
        view.UpdateLightStatus(true);
    }

    public void ViewShake(BlockView view, float delay, Action? complete, Action? start)
    {
        view.DoShake(delay, complete, start);
        if (!ReferenceEquals(_touch.LastView, view)) return;
        // A face-down task tile turns back down; others ignore this.
        view.ResetJourneyOpenStatus(true, false);
        view.SetSelectStatus(false, false, false);
        view.BackToOriginIndex(_touch.GetViewIndexOffset(view));
        _touch.ForgetLastView();
    }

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

    public bool HasHint()
    {
        foreach (var view in CellViews)
            if (view.GetHintStatus() == HintStatus.Hint) return true;
        return false;
    }

    /// <summary>One of the matchable groups, at random, shows its first two tiles; an empty list shows nothing.</summary>
    public void ApplyHintAnim(List<List<BlockData>> animList)
    {
        if (animList.Count == 0) return;
        var group = animList[HintRandom.Next(animList.Count)];
        for (var i = 0; i < group.Count && i < 2; i++)
            if (GetCellView(group[i].PositionId) is { } view) view.SetHintStatus(HintStatus.Hint);
    }

    public void StopHintAnim()
    {
        foreach (var view in CellViews) view.SetHintStatus(HintStatus.None);
    }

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

    public void OnExtraScoreChange(bool isInit) { }

    public void OnComboCountChange(int comboCount) { }

    public void ShowGoodJob(Vector3 pos, Vector3 scale)
    {
        var effect = _gameBoardAnim?.CreateGoodJobEffect(pos);
        if (effect is null) return;
        effect.Transform.LocalScale = scale;
        effect.GetComponentInChildren<Engine.Animation.ISkeletonComponent>()?.AnimationState?.SetAnimation(0, GoodJobAnimation, false);
    }

    public float GetClearSpecialCardDuration() => 0f;
}
