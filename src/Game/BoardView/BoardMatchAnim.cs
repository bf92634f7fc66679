using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>
/// The match of a pair: copies of the two tiles lift off, spread, slide together and vanish, and the match effects
/// start at their contact. Owns the pooled runs, one per match in play, so a match on a warm board allocates nothing.
/// </summary>
public sealed class BoardMatchAnim
{
    public const float ContactVibrateDelay = 0.033333f;
    public const float MatchParentEndScale = 0.7f;

    private readonly GameBoardAnim _director;

    // Runs stopped while waiting are simply dropped; finished ones come back here.
    private readonly Stack<MatchAnimRun> _freeRuns = new();

    public BoardMatchAnim(GameBoardAnim director) => _director = director;

    public static bool IsPlayBlockRotate(MatchEvent matchEvent, GameMode gameMode) =>
        gameMode == GameMode.Normal && matchEvent.AutoCompleteType != 0;

    /// <summary>
    /// The match of one pair as a routine the caller starts on the board; <paramref name="animCompleteAction"/> runs
    /// once. <paramref name="matchComplete"/>, when given, is a cached listener that also hears the match and takes the
    /// place of <paramref name="matchCompleteAction"/>.
    /// </summary>
    internal MatchAnimRun Apply(MatchEvent matchEvent, bool canAutoMatch, float delay, GameMode gameMode,
        Action<Vector3, int, JourneyStatusInfo?>? journeyAnimListener, Action<Vector3>? matchCompleteAction,
        Action<MatchEvent, Vector3>? matchComplete, Action? animCompleteAction, Action<List<BlockData>>? autoMatchAction)
    {
        var run = _freeRuns.Count > 0 ? _freeRuns.Pop() : new MatchAnimRun(this);
        run.Arm();
        run.MatchEvent = matchEvent;
        run.CanAutoMatch = canAutoMatch;
        run.Delay = delay;
        run.GameMode = gameMode;
        run.JourneyAnimListener = journeyAnimListener;
        run.MatchCompleteAction = matchCompleteAction;
        run.AnimCompleteAction = animCompleteAction;
        run.AutoMatchAction = autoMatchAction;
        run.MatchCompleteWithEvent = matchComplete;
        return run;
    }

    /// <summary>Both tiles' views, or the end at once when one is missing.</summary>
    internal bool FindMatchViews(MatchAnimRun run)
    {
        var list = run.MatchEvent!.MatchList;
        var grid = _director.GridView;
        run.View1 = list.Count > 0 ? grid?.Get(list[0].PositionId) : null;
        run.View2 = list.Count > 1 ? grid?.Get(list[1].PositionId) : null;
        if (run.View1 is not null && run.View2 is not null) return true;
        var complete = run.AnimCompleteAction;
        Release(run);
        complete?.Invoke();
        return false;
    }

    internal void StartMatchMotion(MatchAnimRun run)
    {
        var matchEvent = run.MatchEvent!;
        var view1 = run.View1!;
        var view2 = run.View2!;
        if (view1.GetContentPosition().X > view2.GetContentPosition().X) (view1, view2) = (view2, view1);
        (run.View1, run.View2) = (view1, view2);
        if (matchEvent.CanAnim(BlockFeatureType.Unlock) && matchEvent.GetAnimList(BlockFeatureType.Unlock) is { Count: > 0 } unlocked)
            _director.PlayUnlockAnim(unlocked, UnlockListener(matchEvent, run.JourneyAnimListener));

        var p1 = view1.GetContentPosition();
        var p2 = view2.GetContentPosition();
        var centre = (p1 + p2) / 2f;
        run.Centre = centre;
        var parent = CreateMatchParentView(centre, _director.effectTransform);
        var left = CreateEffectView(view1, parent?.Transform);
        var right = CreateEffectView(view2, parent?.Transform);
        (run.Parent, run.Left, run.Right) = (parent, left, right);
        view1.UpdateMatchStatus();
        view2.UpdateMatchStatus();
        if (IsPlayBlockRotate(matchEvent, run.GameMode)) left?.GetComponent<BlockMatchView>()?.PlayRotationEffaceAnim();
        if (parent is null || left is null || right is null)
        {
            // Without the pooled copies there is nothing to move: the pair is simply gone.
            var (matchComplete, animComplete) = (run.MatchedCallback, run.AnimCompleteAction);
            // The cached listener reads the run's match: call it before the run is given back.
            matchComplete?.Invoke(centre);
            Recycle(left, right, parent);
            Release(run);
            animComplete?.Invoke();
            return;
        }

        var gridScale = _director.gridRT?.LocalScale.X ?? 1f;
        var width = (left.RectTransform?.Rect.Width ?? 0f) * left.Transform.LossyScale.X;
        var scaleStep = MathF.Abs(left.Transform.LocalScale.X - right.Transform.LocalScale.X) > 1f;
        if (scaleStep) width = width / left.Transform.LocalScale.X * gridScale;
        var timing = MatchAnimTiming.FromConfig(p1.X, p2.X, width, scaleStep, IsPlayBlockRotate(matchEvent, run.GameMode));
        BuildMatchSequence(left.Transform, right.Transform, parent.Transform, parent.GetComponent<CanvasGroup>(), p1, p2,
            width, gridScale, scaleStep, timing, run.OnContact, run.OnVibrate, run.OnComplete);
    }

    // Apart from StartMatchMotion: the captured match would make the closure on every match, not only on unlocks.
    private static Action<BlockView> UnlockListener(MatchEvent matchEvent, Action<Vector3, int, JourneyStatusInfo?>? listener) =>
        view => listener?.Invoke(view.GetContentPosition(), matchEvent.JourneyTargetIndex, matchEvent.JourneyStatus);

    internal void OnMatchContact(MatchAnimRun run)
    {
        var matchEvent = run.MatchEvent;
        if (matchEvent is null) return;
        if (_director.MatchAnimControl is not { } effects)
        {
            run.MatchedCallback?.Invoke(run.Centre);
            return;
        }

        effects.PlayMatchEffect(matchEvent, run.View1, run.View2, run.Left, run.Right, run.Centre,
            run.CanAutoMatch, run.AutoMatchAction, run.MatchedCallback);
    }

    // The run goes back to the pool before the caller hears of the end, which may start the next match at once.
    internal void OnMatchMotionComplete(MatchAnimRun run)
    {
        var (complete, left, right, parent) = (run.AnimCompleteAction, run.Left, run.Right, run.Parent);
        Release(run);
        complete?.Invoke();
        Recycle(left, right, parent);
    }

    private void Release(MatchAnimRun run)
    {
        run.Clear();
        _freeRuns.Push(run);
    }

    /// <summary>The pair's whole motion as one sequence, delayed by the timing's start delay.</summary>
    public static Sequence BuildMatchSequence(Transform left, Transform right, Transform parent, CanvasGroup? group,
        Vector3 p1, Vector3 p2, float width, float gridScale, bool scaleStep, MatchAnimTiming timing,
        Action onContact, Action onVibrate, Action onComplete)
    {
        var centre = (p1 + p2) / 2f;
        var sequence = Tweens.Sequence();
        if (scaleStep)
        {
            sequence.Append(left.ScaleTo(gridScale, timing.ScaleTime));
            sequence.Join(right.ScaleTo(gridScale, timing.ScaleTime));
        }

        sequence.Insert(timing.ScaleTime, left.MoveYTo(centre.Y, timing.Spread));
        sequence.Insert(timing.ScaleTime, right.MoveYTo(centre.Y, timing.Spread));
        sequence.Insert(timing.SpreadStart, left.MoveXTo(p1.X - width, timing.Spread));
        sequence.Insert(timing.SpreadStart, right.MoveXTo(p2.X + width, timing.Spread));
        var slideStart = timing.SpreadStart + timing.Spread;
        sequence.Insert(slideStart, left.MoveXTo(centre.X - width / 2f, timing.Slide).SetEase(Ease.InSine));
        sequence.Insert(slideStart, right.MoveXTo(centre.X + width / 2f, timing.Slide).SetEase(Ease.InSine));
        var contact = timing.Contact;
        sequence.Insert(contact, parent.ScaleTo(MatchParentEndScale, timing.EndTime));
        if (group is not null) sequence.Insert(contact + timing.EndTime, group.FadeTo(0f, timing.EndTime));
        else sequence.AppendInterval(contact + 2f * timing.EndTime - sequence.Duration);
        sequence.InsertCallback(contact, onContact);
        sequence.InsertCallback(contact + ContactVibrateDelay, onVibrate);
        sequence.OnComplete(onComplete);
        sequence.SetDelay(timing.StartDelay);
        return sequence;
    }

    public SceneObject? CreateMatchParentView(Vector3 position, Transform? parent)
    {
        var obj = PoolManager.Instance?.Get(PoolDefine.MatchParent, parent ?? _director.effectTransform);
        if (obj is null) return null;
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.Position = position;
        if (obj.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
        return obj;
    }

    /// <summary>A copy of the tile view under <paramref name="effectTrans"/>, at the view's place and scale.</summary>
    public SceneObject? CreateEffectView(BlockView cellView, Transform? effectTrans, string poolName = PoolDefine.CellAnim)
    {
        var obj = PoolManager.Instance?.Get(poolName, effectTrans);
        if (obj is null) return null;
        var grid = _director.gridRT?.LocalScale ?? Vector3.One;
        obj.Transform.LocalScale = grid * cellView.Transform.LocalScale;
        obj.Transform.Position = cellView.GetContentPosition();
        if (obj.GetComponent<BlockMatchView>() is { } copy)
        {
            var tile = cellView.GetData();
            copy.Init(cellView.GetCardFace(), cellView.IsActiveIce(), cellView.IsSelected(), tile?.IsUpStepTaskBlock() ?? false,
                tile?.TransStep ?? 0);
            copy.SetShadowActive(cellView.ShadowView is not null);
        }

        return obj;
    }

    private static void Recycle(SceneObject? left, SceneObject? right, SceneObject? parent)
    {
        var pools = PoolManager.Instance;
        if (pools is null) return;
        if (left is not null) pools.Recycle(PoolDefine.CellAnim, left);
        if (right is not null) pools.Recycle(PoolDefine.CellAnim, right);
        if (parent is not null) pools.Recycle(PoolDefine.MatchParent, parent);
    }
}
