/*
 * Tracks two tiles: the one under the held press and the one left selected by an earlier release.
 * A press is tried as a match against the held tile first, then against the selected one, so a
 * pair can go before the finger lifts. Otherwise the press becomes a drag once it moves far
 * enough, and the release either drops the tile or updates the selection. Each path ends by
 * clearing the held tile, which makes later events of that pointer do nothing. The views, grid,
 * play data and command receiver are supplied from outside through the properties.
 */
using System.Numerics;
using Engine;
using Game.Board.Control;
using Game.Board.Model;
using Game.Core.Log;
using MatchType = Game.Board.Control.MatchType;

namespace Game.BoardView;

/// <summary>
/// The board's touch path: turns pointer presses, drags and releases into play commands and keeps the selection on
/// screen. It decides nothing about play; every decision is the play control's.
/// </summary>
public sealed partial class BoardTouchPath
{
    /// <summary>
    /// Compared with the pointer position as passed in, before conversion to world space, and
    /// strictly: a move of exactly 40 is still a tap.
    /// </summary>
    public const float DragDistance = 40f;

    /// <summary>A face-up turn started by the press must end before the pair leaves the board.</summary>
    public const float OpenWaitDelay = 0.4f;

    /// <summary>
    /// Reused by the full-cover test, which empties it before and after use so that no views are
    /// held between calls.
    /// </summary>
    private readonly List<IBoardTileView> _outCoverCache = new();
    private readonly Func<IBoardTileView, bool> _isUnmatched = static v => !v.GetData().IsMatch;
    private readonly Func<int> _noOffset = static () => 0;
    /// <summary>
    /// Reads the held tile when invoked, not when handed over: once the press has ended it gives 0.
    /// </summary>
    private readonly Func<int> _currentOffset;
    private readonly Func<int> _lastOffset;

    /// <summary>
    /// The tile under the active press; null between presses and as soon as a match is sent.
    /// </summary>
    private IBoardTileView? _currentSelectCellView;
    /// <summary>
    /// The tile left selected after its release, waiting for a partner; a later press or drop can
    /// pair with it.
    /// </summary>
    private IBoardTileView? _lastSelectCellView;
    /// <summary>
    /// Goes back to 0 when a press ends, which may also be a real pointer's id, so the handlers
    /// check the held tile for null as well.
    /// </summary>
    private int _currentPointerId;
    private Vector3 _downPosition;
    private bool _isDrag;
    private float _centerTouchXOffset;
    private float _centerTouchYOffset;

    public BoardTouchPath()
    {
        _currentOffset = () => _currentSelectCellView is null ? 0 : GetViewIndexOffset(_currentSelectCellView);
        _lastOffset = () => _lastSelectCellView is null ? 0 : GetViewIndexOffset(_lastSelectCellView);
    }

    /// <summary>
    /// Order matters: searches run from the end, so later entries are taken as lying on top.
    /// </summary>
    public List<IBoardTileView> CellViews { get; set; } = new();

    public PlayBoardData<IBoardTileView> GridView { get; set; } = new();

    public LevelPlayData? PlayData { get; set; }

    public CardMatchRule CardMatchRule { get; set; } = CardMatchRule.Shared;

    /// <summary>Sends a play command; the receiver recycles the record.</summary>
    public Func<int, CmdArgs, int>? DoAction { get; set; }

    /// <summary>False while a touch blocker covers the board.</summary>
    public Func<bool> CanTouch { get; set; } = static () => true;

    /// <summary>Screen point to world point (the main camera's; the zero vector without one).</summary>
    public Func<Vector3, Vector3> ScreenToWorld { get; set; } = static p => Camera.Main is { } c ? c.ScreenToWorldPoint(p) : Vector3.Zero;

    public Action? ResumeMusic { get; set; }
    public Action? Vibrate { get; set; }
    public Action? PlayRightClickSound { get; set; }
    public Action? PlayTileClickSound { get; set; }

    /// <summary>The lock feedback of a locked tile; seconds it lasts.</summary>
    public Func<IBoardTileView, bool, float>? ClickLockCardUI { get; set; }

    /// <summary>
    /// Set by the press matches just before MatchDelay reads it; true means a tile began turning
    /// face up and the match has to wait.
    /// </summary>
    public bool IsMatchNeedWaitOpen { get; set; }

    public IBoardTileView? CurrentView => _currentSelectCellView;
    public IBoardTileView? LastView => _lastSelectCellView;
    public int CurrentPointerId => _currentPointerId;
    public bool IsDrag => _isDrag;

    public void OnPointerDown(int pointerId, Vector3 position)
    {
        if (!CanTouch()) return;
        ResumeMusic?.Invoke();
        // Further presses are ignored while a tile is dragged, but not while one is merely held,
        // which is what lets a second finger complete a pair.
        if (_isDrag) return;
        Press(pointerId, position);
    }

    public void OnDrag(int pointerId, Vector3 position)
    {
        if (pointerId != _currentPointerId) return;
        var view = _currentSelectCellView;
        // In the guide a press can only be a tap; the tile never lifts.
        if (view is null || PlayData?.GameMode == GameMode.Guide) return;
        var world = ScreenToWorld(position);
        if (!_isDrag && Vector3.Distance(position, _downPosition) > DragDistance)
        {
            _isDrag = true;
            var at = view.WorldPosition;
            // The grip is taken where the drag starts, so the tile does not jump to the finger:
            // touch at X 130 on a tile at 100 gives 30, and a touch at 150 then puts the tile at
            // 120.
            _centerTouchXOffset = world.X - at.X;
            _centerTouchYOffset = world.Y - at.Y;
            // Drops an earlier selection of another tile before this one is lifted.
            SetCurrentViewSelectStatus(true);
            view.UpdateCardToTop(true);
            view.SetInMove(true);
            view.StopMoveTween();
            view.UpdateOpenStatus(true, true, 0f, false, null, false);
            Send((int)GameBoardAction.DragBlock, OnDragParams.Get(true, view.GetData()));
        }

        if (_isDrag) view.WorldPosition = new Vector3(world.X - _centerTouchXOffset, world.Y - _centerTouchYOffset, view.WorldPosition.Z);
    }

    public void OnPointerUp(int pointerId, Vector3 position)
    {
        if (pointerId != _currentPointerId || _currentSelectCellView is null) return;
        if (!CanTouch())
        {
            // No command under a blocker, but the press ends: a lifted tile must not stay afloat.
            if (_isDrag) _currentSelectCellView.BackToOrigin(false, _currentOffset);
            EndPress();
            return;
        }

        DealNormalClickUp();
    }

    /// <summary>The topmost unmatched view whose touch area holds the point, free or not.</summary>
    public IBoardTileView? FindCardView(Vector3 position)
    {
        var world = ScreenToWorld(position);
        for (var i = CellViews.Count - 1; i >= 0; i--)
        {
            var view = CellViews[i];
            if (view.GetData().IsMatch) continue;
            var r = view.GetTouchRect();
            if (world.X >= r.X && world.X < r.X + r.Width && world.Y >= r.Y && world.Y < r.Y + r.Height) return view;
        }

        return null;
    }

    private void Press(int pointerId, Vector3 position)
    {
        var view = FindCardView(position);
        if (view is null) return;
        var data = view.GetData();
        if (ILog.TraceOn) ILog.Trace($"ClickCard : {data.CardId} {data.PositionId}", "#aaaaaa");
        if (!view.CanOperate()) return;
        if (!data.CanMove)
        {
            // A locked tile gives feedback only and never becomes the held tile, so an earlier
            // press stays as it was.
            OnPointerDownNotMove(view);
            return;
        }

        _downPosition = position;
        // The held tile must be tried before the next lines overwrite it. If it does not match,
        // the new press takes over, and events from the first pointer's differing id are then
        // ignored.
        if (TryMultiMatch(view)) return;
        _currentSelectCellView = view;
        _currentPointerId = pointerId;
        CheckClickDownMatch();
    }

    /// <summary>
    /// Pairs a tile still held by one pointer with one pressed by another. Returns false, changing
    /// nothing, when no tile is held, the same tile is pressed or the two do not match.
    /// </summary>
    public bool TryMultiMatch(IBoardTileView touchView)
    {
        var current = _currentSelectCellView;
        if (current is null || current == touchView || !CardMatchRule.Match(current.GetData(), touchView.GetData())) return false;
        // The selection is cleared before the pair is marked, because the held tile may itself be
        // the selected one and would otherwise lose its mark again.
        if (_lastSelectCellView is { } last)
        {
            last.SetSelectStatus(false, false, false);
            last.ResetJourneyOpenStatus(true, false);
            _lastSelectCellView = null;
        }

        current.SetSelectStatus(true, false, false);
        touchView.SetSelectStatus(true, false, false);
        var currentTurned = current.UpdateOpenStatus(true, true, 0f, false, null, false);
        IsMatchNeedWaitOpen = !currentTurned && touchView.UpdateOpenStatus(true, true, 0f, false, null, false);
        Send((int)GameBoardAction.ClickBlock, OnCardClickParams.Get(current.GetData()));
        Send((int)GameBoardAction.ClickBlock, OnCardClickParams.Get(touchView.GetData()));
        Vibrate?.Invoke();
        PlayRightClickSound?.Invoke();
        Send((int)GameBoardAction.BlockMatch, OnCardMatchParams.Get(current.GetData(), touchView.GetData(), false, MatchType.Normal, MatchDelay()));
        // With no held tile left, the releases of both fingers do nothing.
        _currentSelectCellView = null;
        _currentPointerId = 0;
        if (PlayData is not null) PlayData.MultiTapNum++;
        return true;
    }

    /// <summary>
    /// Completes a pair at press time when the pressed tile matches the selected one. On false
    /// nothing has changed, and the press goes on to be a tap or a drag.
    /// </summary>
    public bool CheckClickDownMatch()
    {
        var last = _lastSelectCellView;
        var current = _currentSelectCellView;
        if (last is null || current is null || last == current || !CardMatchRule.Match(last.GetData(), current.GetData())) return false;
        current.SetSelectStatus(true, false, false);
        // Must be assigned before MatchDelay is read below: true gives a delay of 0.4, false gives
        // 0.
        IsMatchNeedWaitOpen = current.UpdateOpenStatus(true, true, 0f, false, null, false);
        Send((int)GameBoardAction.ClickBlock, OnCardClickParams.Get(current.GetData()));
        Vibrate?.Invoke();
        PlayRightClickSound?.Invoke();
        Send((int)GameBoardAction.BlockMatch, OnCardMatchParams.Get(last.GetData(), current.GetData(), false, MatchType.Normal, MatchDelay()));
        // Indices are restored from the lower tile up: with a selected tile at 8 and a pressed one
        // at 3, the one at 3 goes first.
        var (first, second) = last.GetIndex() <= current.GetIndex() ? (last, current) : (current, last);
        first.BackToOriginIndex(0);
        second.BackToOriginIndex(0);
        _currentPointerId = 0;
        _lastSelectCellView = null;
        _currentSelectCellView = null;
        return true;
    }

    /// <summary>
    /// Finishes a press that made no match on the way down. The click is reported for a drop as
    /// well as for a tap.
    /// </summary>
    public void DealNormalClickUp()
    {
        var current = _currentSelectCellView;
        if (current is null) return;
        Send((int)GameBoardAction.ClickBlock, OnCardClickParams.Get(current.GetData()));
        if (_isDrag) DropDragged(current);
        else
        {
            current.SetSelectStatus(true, false, false);
            current.UpdateOpenStatus(true, true, 0f, false, null, false);
            // Runs after the tile was marked selected, since a second tap on the same tile has to
            // take that mark off again.
            HandleLastSelectedCardRelation();
            // The selection is null here only when the tap deselected the tile, which then must
            // not be raised.
            if (_lastSelectCellView is not null) current.UpdateCardToTop(false);
            PlayTileClickSound?.Invoke();
        }

        Vibrate?.Invoke();
        EndPress();
    }

    private void DropDragged(IBoardTileView current)
    {
        var target = FindClearCardView(current);
        // A free target is matched at once, with no delay; the dragged tile is passed second.
        if (target is not null && target.GetData().CanMove)
        {
            Send((int)GameBoardAction.DragBlock, OnDragParams.Get(false, current.GetData()));
            target.UpdateOpenStatus(true, false, 0f, false, null, false);
            Send((int)GameBoardAction.BlockMatch, OnCardMatchParams.Get(target.GetData(), current.GetData(), true, MatchType.Normal, 0f));
            current.BackToOriginIndex(0);
            _lastSelectCellView = null;
        }
        else
        {
            // The search may return a locked tile that is partly covered. Any unmatched cover
            // rules it out here, so lock feedback plays only for a tile that is blocked without
            // being covered.
            if (target is not null && GridView.HasCover(target.GetData().PositionId, _isUnmatched)) target = null;
            Send((int)GameBoardAction.DragBlock, OnDragParams.Get(false, null));
            // A drop without a match leaves the dragged tile selected, so the next press can still
            // pair with it.
            _lastSelectCellView = current;
            current.BackToOriginPosition(true, null);
            if (target is not null) ClickLockCardUI?.Invoke(target, true);
        }

        PlayRightClickSound?.Invoke();
    }

    /// <summary>
    /// Callers send a lifted tile back before calling this, while the offset callback can still
    /// find it as the held tile.
    /// </summary>
    private void EndPress()
    {
        // Only a drag sets the in-move flag, so only a drag clears it; this needs the held tile
        // and the drag flag before they are reset.
        if (_currentSelectCellView is { } view && _isDrag) view.SetInMove(false);
        _isDrag = false;
        _centerTouchXOffset = 0f;
        _centerTouchYOffset = 0f;
        _currentSelectCellView = null;
        _currentPointerId = 0;
    }

    /// <summary>
    /// Needs a held tile. Tapping A selects A; tapping an unmatched B then returns A and selects B;
    /// tapping B again clears the selection.
    /// </summary>
    public void HandleLastSelectedCardRelation()
    {
        var current = _currentSelectCellView!;
        var last = _lastSelectCellView;
        if (last is null)
        {
            current.UpdateOpenStatus(true, true, 0f, false, null, false);
            _lastSelectCellView = current;
        }
        else if (last == current)
        {
            last.SetSelectStatus(false, false, false);
            // Tiles in motion with a lower index are counted in: with two of them the offset is 2.
            last.BackToOriginIndex(GetViewIndexOffset(last));
            last.ResetJourneyOpenStatus(true, false);
            _lastSelectCellView = null;
        }
        else
        {
            last.ResetJourneyOpenStatus(true, false);
            last.SetSelectStatus(false, false, false);
            last.BackToOriginIndex(GetViewIndexOffset(last));
            _lastSelectCellView = current;
        }
    }

    public void SetCurrentViewSelectStatus(bool isNeedOffset)
    {
        // A dragged tile that is already the selected one keeps its selection; any other selected
        // tile is put back.
        if (_lastSelectCellView is { } last && last != _currentSelectCellView)
        {
            last.SetSelectStatus(false, false, false);
            last.BackToOriginIndex(0);
            last.ResetJourneyOpenStatus(true, false);
            _lastSelectCellView = null;
        }

        _currentSelectCellView?.SetSelectStatus(true, false, isNeedOffset);
    }

    public void OnPointerDownNotMove(IBoardTileView view)
    {
        var data = view.GetData();
        Send((int)GameBoardAction.ClickBlock, OnCardClickParams.Get(data));
        // An unmatched tile on top decides the lock reason; with none, the tile counts as locked
        // from between.
        var lockState = GridView.HasCover(data.PositionId, _isUnmatched) ? LockState.UpLock : LockState.BetweenLock;
        Send((int)GameBoardAction.PlayerOperate, OnOperateParams.Get(data, true, lockState, false));
        // The feedback's length is handed to the tile's return; without a handler it is 0.
        var seconds = ClickLockCardUI?.Invoke(view, true) ?? 0f;
        view.TryForceBackCard(seconds);
    }

    /// <summary>
    /// Puts both tiles back. Each field is cleared only after BackToOrigin, because the offset
    /// callbacks read it.
    /// </summary>
    public void ClearSelectState()
    {
        if (_currentSelectCellView is { } current)
        {
            if (_isDrag) current.BackToOrigin(false, _currentOffset);
            current.SetSelectStatus(false, false, false);
            EndPress();
        }

        if (_lastSelectCellView is { } last)
        {
            last.BackToOrigin(false, _lastOffset);
            last.SetSelectStatus(false, false, false);
            _lastSelectCellView = null;
        }
    }

    public void OnAutoMatchOnePair(BlockData tile1, BlockData tile2)
    {
        Send((int)GameBoardAction.BlockMatch, OnCardMatchParams.Get(tile1, tile2, false, MatchType.AutoMatch, 0f));
        // Checked after the command, so that a match state it set is seen. A selected or held tile
        // outside the matched pair is left alone.
        if (_lastSelectCellView is { } last && last.GetData().IsMatch) _lastSelectCellView = null;
        if (_currentSelectCellView is { } current && current.GetData().IsMatch)
        {
            if (_isDrag) current.BackToOrigin(false, _currentOffset);
            EndPress();
        }
    }

    /// <summary>After the views were rebuilt the selected view may be gone.</summary>
    public void ForgetLastView() => _lastSelectCellView = null;

    private float MatchDelay() => IsMatchNeedWaitOpen ? OpenWaitDelay : 0f;

    private void Send(int cmd, CmdArgs args)
    {
        if (DoAction is null)
        {
            // Nobody else will recycle the record without a receiver. Either way it is given up
            // here, and callers must not use it afterwards.
            args.Recycle();
            return;
        }

        DoAction(cmd, args);
    }
}
