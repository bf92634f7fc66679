/*
 * Keeps the resting place of one tile view and runs the movements away from it and back. The
 * origin is recorded by UpdateCardAnchoredPosition or SetCardPosition, and BackToOriginPosition
 * and the shadow placement then use it. The in-move flag blocks layer shadow changes until the
 * move ends. Each tween kept here is held by handle, so a new shake, move or fade can end the one
 * before it.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Core.Haptics;

namespace Game.BoardView;

/// <summary>
/// Where a tile view stands and how it moves: its origin on the grid, its sibling place, the layer shadow switch, the
/// shake, the slide back and the scripted moves of the start and shuffle animations. Owns the move, shake and
/// shadow-fade tweens.
/// </summary>
public sealed class TileMotion
{
    public const string ShakeSound = "Sound/mahjong_deselect_sd";
    public const float ShakeTime = 0.3f;
    public const float BackTime = 0.5f;
    public const float ShadowFadeTime = 0.3f;
    public static readonly Vector3 DefaultShakeStrength = new(16f, 0f, 0f);

    private readonly BlockView _view;
    private Vector2 _originAnchoredPosition;
    private Vector3 _originWorldPosition;
    /// <summary>
    /// The sibling place saved by UpdateCardIndex, which must run before UpdateCardToTop changes
    /// the order; BackToOriginIndex returns to it.
    /// </summary>
    private int _index;
    private bool _inMove;
    // Handles, not tweens: a finished tween goes back to the pool and may come back as another view's (or the
    // board's), which a kept reference would then kill.
    private TweenHandle _moveTween;
    private TweenHandle _shakeTween;
    private TweenHandle _shadowFadeTween;
    private SoundManager? _soundManager;
    private VibrateManager? _vibrateManager;

    public TileMotion(BlockView view) => _view = view;

    private RectTransform Rect => _view.GetRectTransform();

    public Vector2 OriginAnchoredPosition => _originAnchoredPosition;

    public Vector3 OriginWorldPosition => _originWorldPosition;

    public int Index => _index;

    public bool InMove => _inMove;

    public void Init(SoundManager? sound, VibrateManager? vibrate)
    {
        _soundManager = sound;
        _vibrateManager = vibrate;
    }

    /// <summary>
    /// Passes true to complete the slide, while SetInMove and BackToOriginPosition pass false to
    /// drop it where it stands.
    /// </summary>
    public void CompleteMove() => _moveTween.Kill(true);

    public void CompleteShake() => _shakeTween.Kill(true);

    public void CompleteShadowFade() => _shadowFadeTween.Kill(true);

    public void UnInit() => _inMove = false;

    public void SetInMove(bool inMove)
    {
        _inMove = inMove;
        if (inMove) _moveTween.Kill(false);
    }

    /// <summary>The view and, when given, its layer shadow are anchored at the grid's top-left corner, two cells each way.</summary>
    public static void UpdateCardSize(RectTransform rect, RectTransform? shadowRect)
    {
        var size = new Vector2(PlayBoardDefine.GetBlockWidth() * 2f, PlayBoardDefine.GetBlockHeight() * 2f);
        AnchorTopLeft(rect, size);
        if (shadowRect is not null) AnchorTopLeft(shadowRect, size);
    }

    private static void AnchorTopLeft(RectTransform rect, Vector2 size)
    {
        // Both anchors sit on the same point, so SizeDelta is the actual size and doesn't depend
        // on the parent's size.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.SizeDelta = size;
    }

    /// <summary>
    /// With isUpdatePos false only the origin is recorded and the view stays where it is, so that a
    /// later move can bring it there.
    /// </summary>
    public void UpdateCardAnchoredPosition(BlockData tile, bool isUpdatePos)
    {
        var id = tile.PositionId;
        // Cell (0, 0) gives one block width right and one block height down, before the layer's
        // offsets. Y is negative because it counts down from the top-left anchor.
        _originAnchoredPosition = GetAnchoredPosition(PlayBoardDefine.GetX(id), PlayBoardDefine.GetY(id), PlayBoardDefine.GetZ(id));
        if (isUpdatePos) PutAtOrigin();
    }

    /// <summary>The place of a tile in the grid, from its top-left corner.</summary>
    public static Vector2 GetAnchoredPosition(int x, int y, int z) =>
        new(PlayBoardDefine.GetBlockWidth() * (x + 1) - PlayBoardDefine.GetXOffset(z),
            -PlayBoardDefine.GetBlockHeight() * (y + 1) + PlayBoardDefine.GetYOffset(z));

    public void SetCardPosition(Vector3 worldPosition)
    {
        Rect.Position = worldPosition;
        // Read back after the world position is set, so the engine does the conversion. The new
        // place becomes the origin that later slides return to.
        _originAnchoredPosition = Rect.AnchoredPosition;
        _view.ShadowView?.SetAnchoredPosition(_originAnchoredPosition);
    }

    private void PutAtOrigin()
    {
        Rect.AnchoredPosition = _originAnchoredPosition;
        _view.ShadowView?.SetAnchoredPosition(_originAnchoredPosition);
    }

    /// <summary>
    /// The top-left corner, one block from the origin each way. With blocks of 50 by 60 and the
    /// origin at (50, -60) it is (0, 0); the minimum has the larger Y, as Y falls down the board.
    /// </summary>
    public Vector2 GetMinPosition() =>
        new(_originAnchoredPosition.X - PlayBoardDefine.GetBlockWidth(), _originAnchoredPosition.Y + PlayBoardDefine.GetBlockHeight());

    /// <summary>
    /// The bottom-right corner, widened by the offset of layer 1. In the same example it is (100,
    /// -120) before that offset is added to X and taken from Y.
    /// </summary>
    public Vector2 GetMaxPosition() =>
        new(_originAnchoredPosition.X + PlayBoardDefine.GetBlockWidth() + PlayBoardDefine.GetXOffset(1),
            _originAnchoredPosition.Y - PlayBoardDefine.GetBlockHeight() - PlayBoardDefine.GetYOffset(1));

    public void SaveOriginWorldPosition() => _originWorldPosition = _view.GetContentPosition();

    public void UpdateCardIndex() => _index = _view.Transform.GetSiblingIndex();

    public void UpdateCardToTop(bool isDrop)
    {
        _view.Transform.SetAsLastSibling();
        if (isDrop) SetLayerShadowActive(false, false, false);
        SetSortingLayer(PlayBoardDefine.SortingLayerUI);
    }

    public void BackToOriginIndex(int offset)
    {
        // Clamped at the first place: index 7 with offset 2 gives 5, index 1 with offset 3 gives
        // 0.
        _view.Transform.SetSiblingIndex(Math.Max(0, _index - offset));
        SetSortingLayer(PlayBoardDefine.SortingLayerName);
    }

    private void SetSortingLayer(string layer)
    {
        var canvas = _view.GetComponent<Canvas>();
        if (canvas is not null) canvas.SortingLayerName = layer;
    }

    /// <summary>
    /// The layer shadow follows isActive, and isAll decides about the tile's own shadow image.
    /// During a move the call is ignored, so the in-move flag must be cleared before the shadow can
    /// return.
    /// </summary>
    public void SetLayerShadowActive(bool isActive, bool isAll, bool isAnim)
    {
        if (_inMove) return;
        // Only switching on is refused for an inactive view; switching off still goes through.
        if (isActive && !_view.SceneObject.ActiveSelf) return;
        var ownShadow = _view.shadowImg?.SceneObject;
        if (_view.ShadowView is not { } shadow || (_view.GetData()?.IsUnlockType() ?? false))
        {
            ownShadow?.SetActive(false);
            return;
        }
        // Ends the earlier fade first, so that two fades never write the same alpha.
        _shadowFadeTween.Kill(true);
        if (isAnim)
        {
            shadow.SetAlpha(isActive ? 0f : 1f);
            var fade = shadow.DoFade(isActive ? 1f : 0f, ShadowFadeTime);
            _shadowFadeTween = fade?.Handle ?? default;
            // A fading-out shadow is hidden when the fade ends.
            if (!isActive) fade?.OnComplete(() => shadow.SceneObject.SetActive(false));
            fade?.Play();
        }
        // A shadow fading in must be active from the start, while one fading out stays active
        // until its fade completes.
        if (isActive || !isAnim) shadow.SceneObject.SetActive(isActive);
        // The own shadow is on when both flags agree. Active without isAll shows the layer shadow
        // alone; inactive without isAll swaps it for the own shadow; active with isAll shows both.
        ownShadow?.SetActive(isActive == isAll);
        shadow.SetAnchoredPosition(_originAnchoredPosition);
    }

    public void DoShake(float delay, Action? complete, Action? start)
    {
        // The facade keeps this one silent.
        _soundManager?.PlaySound(ShakeSound);
        _vibrateManager?.PlayVibrate(VibrateLevel.Level2);
        DoShakeAnim(delay, complete, start);
    }

    public void DoShakeAnim(float delay, Action? complete, Action? start)
    {
        // The earlier shake is completed before the new start callback runs, so two shakes don't
        // pull at the same image.
        _shakeTween.Kill(true);
        start?.Invoke();
        var seq = Tweens.Sequence();
        seq.AppendInterval(delay);
        var image = _view.imageRectTransform ?? Rect;
        if (GetShakeAnim(image, Vector3.Zero) is { } own) seq.Append(own);
        var shadowImage = _view.ShadowView?.GetChildRectTransform();
        // Joined, so the layer shadow's image shakes together with the tile image instead of after
        // it.
        if (shadowImage is not null && GetShakeAnim(shadowImage, Vector3.Zero) is { } other) seq.Join(other);
        seq.OnComplete(() =>
        {
            // Cleared before the callback, because complete may start another shake whose handle
            // must not be wiped.
            _shakeTween = default;
            complete?.Invoke();
        });
        _shakeTween = seq.Handle;
        seq.Play();
    }

    public static Tween? GetShakeAnim(Transform transform, Vector3 strength)
    {
        // Zero strength stands for the default, 16 units sideways.
        if (strength == Vector3.Zero) strength = DefaultShakeStrength;
        return transform.ShakeRegularPosition(ShakeTime, strength, 100, 0f, false, false);
    }

    public void BackToOriginPosition(bool isAnim, Action? callback)
    {
        _moveTween.Kill(false);
        if (!isAnim)
        {
            // Only the view is placed here; the layer shadow is brought along when EndBack calls
            // SetLayerShadowActive.
            Rect.AnchoredPosition = _originAnchoredPosition;
            EndBack(callback);
            return;
        }
        _moveTween = Rect.AnchorPosTo(_originAnchoredPosition, BackTime).OnComplete(() =>
        {
            _moveTween = default;
            EndBack(callback);
        }).Handle;
    }

    private void EndBack(Action? callback)
    {
        // Must come first, since SetLayerShadowActive does nothing while the flag is set.
        _inMove = false;
        // During a turn the shadow is left alone, because TileFlip switches it on when its own
        // animation completes.
        if (!_view.IsTurning) SetLayerShadowActive(true, false, false);
        callback?.Invoke();
    }

    /// <summary>
    /// The tweens go into the caller's sequence and not into _moveTween, so CompleteMove doesn't
    /// affect them. The view jumps to the start position at once, even when a delay precedes the
    /// move.
    /// </summary>
    public void DoMoveAnchoredPositionAnim(Sequence sequence, Vector2 from, Vector2 to, float duration, float delay, Ease ease,
        AnimationCurve? curve)
    {
        Rect.AnchoredPosition = from;
        sequence.Insert(delay, WithEase(Rect.AnchorPosTo(to, duration), ease, curve));
        var shadow = _view.ShadowView;
        // Checked once, at the call: a shadow hidden now gets no tween, even if it is shown before
        // the move begins.
        if (shadow is null || !shadow.SceneObject.ActiveSelf) return;
        shadow.SetAnchoredPosition(from);
        sequence.Insert(delay, WithEase(shadow.DoAnchorPos(to, duration), ease, curve));
    }

    /// <summary>
    /// A given curve takes precedence over the ease.
    /// </summary>
    private static Tween WithEase(Tween tween, Ease ease, AnimationCurve? curve) =>
        curve is not null ? tween.SetEase(curve) : tween.SetEase(ease);
}
