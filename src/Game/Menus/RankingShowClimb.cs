using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.BoardView;
using Game.State;

namespace Game.Menus;

/// <summary>
/// The climb of the ranking show: the own row is lifted out of the list and grows, the rows it passes shift down
/// one place each, the list scrolls to the new place, and on arrival the row drops back into the list there. All
/// its tweens are the window's, so closing the window ends them.
/// </summary>
public sealed class RankingShowClimb
{
    public const float ArrivalDelay = 0.1f, SignDelay = 0.8f;

    private readonly UI_Ranking_Show _w;
    private readonly List<ItemRankSAComponent> _passed = new();
    private readonly List<TweenHandle> _moves = new();
    private int _curIndex;

    public RankingShowClimb(UI_Ranking_Show window) => _w = window;

    /// <summary>The time T of the last climb.</summary>
    public float Time { get; private set; }

    public bool Arrived { get; private set; }

    /// <summary>The rows the last climb passed, nearest the new place first.</summary>
    public IReadOnlyList<ItemRankSAComponent> Passed => _passed;

    /// <summary>Row plus gap: one place in the list.</summary>
    public float Pitch => (_w.Content?.Spacing ?? 0f) + UI_Ranking_Show.ItemHeight;

    private float ViewHeight => _w.ScrollView?.SceneObject.RectTransform?.Rect.Height ?? 0f;
    private float Top => _w.Content?.Padding.Top ?? 0f;
    private float Bottom => _w.Content?.Padding.Bottom ?? 0f;
    private RectTransform? ContentRect => _w.Content?.SceneObject.RectTransform;

    /// <summary>The own row as it was before this win, at its old place, the list scrolled to it at once.</summary>
    public void PutBackToOldPlace(ItemRankSAComponent self, RankingManager.PlayerRankingData last, int lastIndex)
    {
        self.SetData(last);
        self.Transform.SetSiblingIndex(lastIndex);
        Seat(self);
        if (ContentRect is { } content) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        ScrollToIndex(lastIndex, false, true, 0f, null);
    }

    public float DoAction(int lastIndex, int curIndex, Action? callback)
    {
        var d = lastIndex - curIndex;
        _curIndex = curIndex;
        var self = _w.SelfRankItem;
        var root = self?.Root;
        var pitch = Pitch;
        if (root != null && Up(root, 3) is { } lifted)
        {
            root.SetParent(lifted, true);
            root.ScaleTo(_w.selfItemScale_, _w.selfItemScaleTime_).SetTarget(_w);
        }
        Play(Config?.mRankUpStartSound_);
        _w.playLoopMusic = true;

        _passed.Clear();
        _moves.Clear();
        var items = _w.RankItems;
        for (var k = curIndex + 1; k <= lastIndex && k < items.Count; k++)
        {
            var a = k - curIndex;
            if (items[k].Root is not { } row) continue;
            _passed.Add(items[k]);
            var to = row.AnchoredPosition.Y - pitch;
            var move = row.AnchorPosYTo(to, _w.otherItemMoveTime_ * a)
                .SetDelay(_w.scrollViewMoveTime_ / d * (d - a))
                .SetTarget(_w)
                .OnComplete(() =>
                {
                    if (_w.playLoopMusic) Play(Config?.mRankUpLoopSound_);
                });
            _moves.Add(move.Handle);
        }

        var time = Time = _w.GetClimbTime(d);
        var h = ViewHeight;
        if (d >= 1 && pitch > 0f && h / pitch > curIndex && root != null && self != null)
        {
            self.ShowUpEff();
            var y = h / 2f - Math.Clamp(pitch * curIndex + Top, 0f, Math.Max(0f, h - pitch)) - UI_Ranking_Show.ItemHeight / 2f;
            root.AnchorPosYTo(y, time).SetTarget(_w).OnComplete(() => self.HideUpEff());
        }

        ScrollToIndex(curIndex, d > 0, d > 0 && lastIndex > 4, time, () =>
        {
            Arrive();
            callback?.Invoke();
        });
        return time;
    }

    /// <summary>
    /// Brings row <paramref name="index"/> into view: its bottom at the view's bottom, held inside the list. Set at
    /// once (no callback) or tweened; without <paramref name="scroll"/> only the callback runs, after the time
    /// when animated.
    /// </summary>
    public void ScrollToIndex(int index, bool animate, bool scroll, float time, Action? callback)
    {
        if (!scroll)
        {
            if (!animate) callback?.Invoke();
            else Tweens.Sequence().SetTarget(_w).AppendInterval(time).AppendCallback(() => callback?.Invoke());
            return;
        }

        if (ContentRect is not { } content) return;
        var y = ScrollTarget(index, content.Transform.ChildCount);
        var to = new Vector2(content.AnchoredPosition.X, y);
        if (!animate)
        {
            content.AnchoredPosition = to;
            return;
        }
        content.AnchorPosTo(to, time).SetEase(_w.scrollViewMoveEase_).SetTarget(_w).OnComplete(() => callback?.Invoke());
    }

    /// <summary>The content's y that shows row <paramref name="index"/> at the bottom of the view, held in the list's range.</summary>
    public float ScrollTarget(int index, int childCount)
    {
        var pitch = Pitch;
        var h = ViewHeight;
        var spacing = _w.Content?.Spacing ?? 0f;
        var max = pitch * childCount - spacing + Top + Bottom - h;
        return Math.Clamp(pitch * (index + 1) + Top - h, 0f, Math.Max(0f, max));
    }

    public void Kill()
    {
        Tweens.KillTarget(_w);
        _moves.Clear();
        _passed.Clear();
    }

    // Bounce, then the row drops into the list at its new place with the latest data; the message follows.
    private void Arrive()
    {
        if (!UI_Ranking_Show.Exists(_w)) return;
        var root = _w.SelfRankItem?.Root;
        var s = _w.selfItemScale_;
        var t = _w.selfItemScaleTime_;
        var sequence = Tweens.Sequence().SetTarget(_w);
        sequence.AppendInterval(ArrivalDelay);
        if (root != null)
        {
            sequence.Append(root.ScaleTo(s + 0.1f, t * 0.5f));
            sequence.Append(root.ScaleTo(1f, t));
        }
        sequence.AppendCallback(Land);
        sequence.AppendInterval(SignDelay);
        sequence.AppendCallback(() =>
        {
            if (_w.ScrollView != null) _w.ScrollView.Vertical = true;
            if (_w.showTopTip) _w.RankSign?.SetActive(true);
        });
    }

    private void Land()
    {
        if (_w.SelfRankItem is not { } self) return;
        if (RankingManager.Instance.GetSelfRankingData() is { } row) self.SetData(row);
        self.Transform.SetSiblingIndex(_curIndex);
        Seat(self);
        // A far row may still be on its way down: it lands with the rest.
        foreach (var move in _moves) move.Kill();
        _moves.Clear();
        foreach (var passed in _passed)
            if (passed.Root is { } r) r.AnchoredPosition = Vector2.Zero;
        if (ContentRect is { } content) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        self.ShowActionDoneFX();
        Play(Config?.mRankUpSound_);
        _w.playLoopMusic = false;
        Arrived = true;
    }

    private static void Seat(ItemRankSAComponent item)
    {
        if (item.Root is not { } root) return;
        root.SetParent(item.Transform, false);
        root.AnchoredPosition = Vector2.Zero;
        root.LocalScale = Vector3.One;
    }

    private static Transform? Up(Transform t, int levels)
    {
        var at = t;
        for (var i = 0; i < levels && at != null; i++) at = at.Parent;
        return at;
    }

    private static CommonConfig? Config => GameManager.Instance.mGlobalGameConfig_?.mCommonConfig_;

    private static void Play(string? clip) => GameModuleManager.Instance?.SoundManager?.PlayReference(SoundRef.Of(clip));
}
