using Game.UI.Localization;

namespace Game.BoardView;

/// <summary>
/// A press on a locked tile: it shakes with what locks it, darkens, and shows the lock icons of its side
/// neighbours; the grey and the icons last as long as the feedback, and a new press ends the last one's at once.
/// </summary>
public sealed class BoardLockFeedback
{
    public const float LockFeedbackSeconds = 1.27f;
    public const string LockAboveTerm = "Tips_LockAbove";
    private const string EndCueCall = "EndLockCue";

    private readonly PlayBoardView _board;
    private readonly Action _shakeEnd;
    private readonly Action _shakeStart;
    private readonly Action _endCue;
    private BlockView? _darkView;

    public BoardLockFeedback(PlayBoardView board)
    {
        _board = board;
        _shakeEnd = () => _board.IsInShake = false;
        _shakeStart = () => _board.IsInShake = true;
        _endCue = EndCue;
    }

    /// <summary>Views showing a lock icon since the last lock press.</summary>
    public List<BlockView> ShowLocks { get; } = new();

    /// <summary>Shakes the view and what locks it; the touch path does not wait for the seconds it returns.</summary>
    public float ClickLockCardUI(BlockView view)
    {
        var data = view.GetData();
        if (data is null) return LockFeedbackSeconds;
        var grid = _board.GridView;
        var overList = grid.OutCover(data.PositionId, PlayBoardView.UnmatchedView);
        var betweenList = grid.OutBetween(data.PositionId, PlayBoardView.UnmatchedView);
        _board.CancelInvoke(EndCueCall);
        EndCue();
        ShakeAndLockedDark(LockedDarkType.Dark, view, overList, betweenList, _shakeEnd, _shakeStart);
        _darkView = view;
        _board.Invoke(EndCueCall, _endCue, LockFeedbackSeconds);
        if (overList.Count > 0)
            _board.BoardAnim?.PlayMoveTipsAnim(Localizer.Get(LockAboveTerm, true) ?? LockAboveTerm, view);
        return LockFeedbackSeconds;
    }

    /// <summary>The board's views go back to their pools: a pending end must not touch them.</summary>
    public void Forget()
    {
        _board.CancelInvoke(EndCueCall);
        _darkView = null;
        ShowLocks.Clear();
    }

    // The pressed tile takes its own tint back (grey stays while locked tiles are highlighted) and the icons go.
    private void EndCue()
    {
        // A tile freed and matched meanwhile was re-tinted by the match.
        if (_darkView is { } view && !view.IsMatch())
        {
            view.SetDarkByLock(false);
            view.UpdateLightStatus(false);
        }

        _darkView = null;

        foreach (var shown in ShowLocks) shown.HideLockAnim();
        ShowLocks.Clear();
    }

    public void ShakeAndLockedDark(LockedDarkType type, BlockView view, List<BlockView> overList, List<BlockView> betweenList,
        Action? complete, Action? start)
    {
        if (type == LockedDarkType.Dark) ShakeAndDark(view, complete, start);
        else ViewShake(view, 0f, complete, start);
        foreach (var shown in ShowLocks) shown.HideLockAnim();
        ShowLocks.Clear();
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
            ShowLocks.Add(view);
        }

        if (rightView is not null)
        {
            rightView.ShowLockAnim(right);
            ShowLocks.Add(rightView);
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
        var touch = _board.TouchPath;
        if (!ReferenceEquals(touch.LastView, view)) return;
        // A face-down task tile turns back down; others ignore this.
        view.ResetJourneyOpenStatus(true, false);
        view.SetSelectStatus(false, false, false);
        view.BackToOriginIndex(touch.GetViewIndexOffset(view));
        touch.ForgetLastView();
    }
}
