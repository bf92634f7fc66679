/*
 * Places a tile on the board and moves it: it derives the resting spot from the position id,
 * shakes the tile, slides it back and swaps its two shadows. _originAnchoredPosition is the
 * resting spot that the back moves and the layer shadow return to. UpdateCardIndex has to store
 * the sibling index before UpdateCardToTop raises the tile, or BackToOriginIndex would restore the
 * raised place. While _inMove is set, SetLayerShadowActive does nothing; EndBack clears it. The
 * touch tests at the end share GetTouchRect and work in world units.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Core.Haptics;

namespace Game.BoardView;

public partial class BlockView
{
    public const string ShakeSound = "Sound/mahjong_deselect_sd";
    public const float ShakeTime = 0.3f;
    public const float BackTime = 0.5f;
    public const float ShadowFadeTime = 0.3f;
    /// <summary>
    /// Sideways only: 16 units on X and nothing on Y or Z. GetShakeAnim uses it when it is given a
    /// zero strength.
    /// </summary>
    public static readonly Vector3 DefaultShakeStrength = new(16f, 0f, 0f);

    /// <summary>
    /// Recomputes the resting spot from the position id. With isUpdatePos false only the stored
    /// spot changes, so a tile that is away from its place is not pulled back until a later back
    /// move.
    /// </summary>
    public void UpdateCardAnchoredPosition(bool isUpdatePos)
    {
        if (_cellData is null) return;
        var id = _cellData.PositionId;
        int x = PlayBoardDefine.GetX(id), y = PlayBoardDefine.GetY(id), z = PlayBoardDefine.GetZ(id);
        _originAnchoredPosition = GetAnchoredPosition(x, y, z);
        if (!isUpdatePos) return;
        Rect.AnchoredPosition = _originAnchoredPosition;
        _tileShadowView?.SetAnchoredPosition(_originAnchoredPosition);
    }

    /// <summary>The place of a tile in the grid, from its top-left corner.</summary>
    public static Vector2 GetAnchoredPosition(int x, int y, int z) =>
        new(PlayBoardDefine.GetBlockWidth() * (x + 1) - PlayBoardDefine.GetXOffset(z),
            -PlayBoardDefine.GetBlockHeight() * (y + 1) + PlayBoardDefine.GetYOffset(z));

    /// <summary>
    /// The world position is written first and the anchored position read back from it, so the
    /// stored resting spot is expressed relative to the tile's parent. Reversing the two steps
    /// would store the old place.
    /// </summary>
    public void SetCardPosition(Vector3 worldPosition)
    {
        Rect.Position = worldPosition;
        _originAnchoredPosition = Rect.AnchoredPosition;
        _tileShadowView?.SetAnchoredPosition(_originAnchoredPosition);
    }

    public RectTransform GetRectTransform() => Rect;

    /// <summary>
    /// Top-left corner, one block out from the resting spot: X shrinks and Y grows, because rows
    /// run towards negative Y. The resting spot is used, not the current place, so a drag does not
    /// change the result.
    /// </summary>
    public Vector2 GetMinPosition() =>
        new(_originAnchoredPosition.X - PlayBoardDefine.GetBlockWidth(), _originAnchoredPosition.Y + PlayBoardDefine.GetBlockHeight());

    /// <summary>
    /// Bottom-right corner, opposite to GetMinPosition: X grows and Y falls by one block, widened
    /// further by the offsets of layer 1.
    /// </summary>
    public Vector2 GetMaxPosition() =>
        new(_originAnchoredPosition.X + PlayBoardDefine.GetBlockWidth() + PlayBoardDefine.GetXOffset(1),
            _originAnchoredPosition.Y - PlayBoardDefine.GetBlockHeight() - PlayBoardDefine.GetYOffset(1));

    public Vector2 GetOriginAnchoredPosition() => _originAnchoredPosition;

    public Vector3 GetOriginWorldPosition() => _originWorldPosition;

    /// <summary>
    /// Takes the content's position, not the root's, and keeps it until the next call; later moves
    /// do not update it.
    /// </summary>
    public void SaveOriginWorldPosition() => _originWorldPosition = GetContentPosition();

    public Vector2 GetCurrentAnchoredPosition() => Rect.AnchoredPosition;

    public Vector3 GetContentPosition() => (contentTransform ?? Rect).Position;

    public RectTransform? GetShadowView() => _tileShadowView?.GetRectTransform();

    public TileShadowView? ShadowView => _tileShadowView;

    public int GetIndex() => _index;

    public void UpdateCardIndex() => _index = Transform.GetSiblingIndex();

    /// <summary>
    /// Raises the tile over its siblings and onto the UI sorting layer. _index is left alone, so
    /// BackToOriginIndex can still undo this.
    /// </summary>
    public void UpdateCardToTop(bool isDrop)
    {
        Transform.SetAsLastSibling();
        // Has an effect only while _inMove is not set yet. The three false values hide the layer
        // shadow and show the tile's own.
        if (isDrop) SetLayerShadowActive(false, false, false);
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.SortingLayerName = PlayBoardDefine.SortingLayerUI;
    }

    /// <summary>
    /// Returns to the stored index less offset, never below zero: index 5 with offset 2 gives 3,
    /// index 1 with offset 3 gives 0. The sorting layer goes back to the board's as well.
    /// </summary>
    public void BackToOriginIndex(int offset)
    {
        Transform.SetSiblingIndex(Math.Max(0, _index - offset));
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.SortingLayerName = PlayBoardDefine.SortingLayerName;
    }

    /// <summary>
    /// Switches the layer shadow to isActive and the tile's own shadowImg to isActive == isAll. So
    /// (true, false) shows the layer shadow alone, (false, false) the own shadow alone, (true,
    /// true) both and (false, true) neither.
    /// </summary>
    public void SetLayerShadowActive(bool isActive, bool isAll, bool isAnim)
    {
        if (_inMove) return;
        // A hidden tile must not get a visible shadow; hiding one is still allowed.
        if (isActive && !SceneObject.ActiveSelf) return;
        // Without a layer shadow, or on an unlock tile, there is nothing to swap, so the own
        // shadow is only hidden.
        if (_tileShadowView is null || (_cellData?.IsUnlockType() ?? false))
        {
            shadowImg?.SceneObject.SetActive(false);
            return;
        }
        // The local keeps the fade callback on this same shadow even if the field changes before
        // the fade ends.
        var shadow = _tileShadowView;
        KillTween(ref _shadowFadeTween, true);
        if (isAnim)
        {
            shadow.SetAlpha(isActive ? 0f : 1f);
            var fade = shadow.DoFade(isActive ? 1f : 0f, ShadowFadeTime);
            _shadowFadeTween = fade?.Handle ?? default;
            // A fading-out shadow is hidden when the fade ends.
            if (!isActive) fade?.OnComplete(() => shadow.SceneObject.SetActive(false));
            fade?.Play();
        }
        // Skipped only for an animated hide, where the object has to stay active for the fade to
        // be seen.
        if (isActive || !isAnim) shadow.SceneObject.SetActive(isActive);
        shadowImg?.SceneObject.SetActive(isActive == isAll);
        shadow.SetAnchoredPosition(_originAnchoredPosition);
    }

    /// <summary>
    /// Sound and vibration come at once; delay holds back only the shake itself.
    /// </summary>
    public void DoShake(float delay, Action? complete, Action? start)
    {
        // The facade keeps this one silent.
        _soundManager?.PlaySound(ShakeSound);
        _vibrateManager?.PlayVibrate(VibrateLevel.Level2);
        DoShakeAnim(delay, complete, start);
    }

    public void DoShakeAnim(float delay, Action? complete, Action? start)
    {
        KillTween(ref _shakeTween, true);
        // Runs before the delay, while complete runs after the shake.
        start?.Invoke();
        var seq = Tweens.Sequence();
        seq.AppendInterval(delay);
        var image = imageRectTransform ?? Rect;
        if (GetShakeAnim(image, Vector3.Zero) is { } own) seq.Append(own);
        var shadowImage = _tileShadowView?.GetChildRectTransform();
        // Joined, not appended, so the shadow shakes together with the picture.
        if (shadowImage is not null && GetShakeAnim(shadowImage, Vector3.Zero) is { } other) seq.Join(other);
        seq.OnComplete(() =>
        {
            // Cleared before the callback, which may start another shake; clearing afterwards
            // would drop the new handle.
            _shakeTween = default;
            complete?.Invoke();
        });
        _shakeTween = seq.Handle;
        seq.Play();
    }

    public static Tween? GetShakeAnim(Transform transform, Vector3 strength)
    {
        if (strength == Vector3.Zero) strength = DefaultShakeStrength;
        return transform.ShakeRegularPosition(ShakeTime, strength, 100, 0f, false, false);
    }

    /// <summary>
    /// Slides back over BackTime, or jumps there at once. In the second case callback has already
    /// run when this method returns.
    /// </summary>
    public void BackToOriginPosition(bool isAnim, Action? callback)
    {
        KillTween(ref _moveTween, false);
        if (!isAnim)
        {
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
        // Must precede the shadow call, which returns early while _inMove is set.
        _inMove = false;
        // During a turn the shadow is left alone, since DoOpenAnim brings it back when the turn
        // ends.
        if (_openTween.Tween is not { IsPlaying: true }) SetLayerShadowActive(true, false, false);
        callback?.Invoke();
    }

    /// <summary>
    /// When animated, the tile keeps its raised order during the slide, and getOffset is asked only
    /// at the end, so the offset reflects the board at that moment. A null getOffset counts as
    /// zero.
    /// </summary>
    public void BackToOrigin(bool isAnim, Func<BlockView, int>? getOffset)
    {
        if (isAnim)
        {
            BackToOriginPosition(true, () => BackToOriginIndex(getOffset?.Invoke(this) ?? 0));
            return;
        }
        // At once: the order follows the move directly, with no callback to make.
        BackToOriginPosition(false, null);
        BackToOriginIndex(getOffset?.Invoke(this) ?? 0);
    }

    /// <summary>
    /// Adds the move to the caller's sequence at the time delay; playing it is up to the caller.
    /// The tile jumps to from immediately, not after the delay, and the stored resting spot does
    /// not change.
    /// </summary>
    public void DoMoveAnchoredPositionAnim(Sequence sequence, Vector2 from, Vector2 to, float duration, float delay, Ease ease,
        AnimationCurve? curve)
    {
        Rect.AnchoredPosition = from;
        sequence.Insert(delay, WithEase(Rect.AnchorPosTo(to, duration), ease, curve));
        var shadow = _tileShadowView;
        // Decided now, not when the move starts: a shadow hidden at this moment is not moved
        // along.
        if (shadow is null || !shadow.SceneObject.ActiveSelf) return;
        shadow.SetAnchoredPosition(from);
        sequence.Insert(delay, WithEase(shadow.DoAnchorPos(to, duration), ease, curve));
    }

    /// <summary>
    /// A curve, when given, wins over ease.
    /// </summary>
    private static Tween WithEase(Tween tween, Ease ease, AnimationCurve? curve) =>
        curve is not null ? tween.SetEase(curve) : tween.SetEase(ease);

    /// <summary>The screen point, taken by the main camera to the touch area's depth, lies in the touch rectangle.</summary>
    public bool CheckInRect(Vector2 screenPosition)
    {
        var area = touchArea ?? Rect;
        var camera = Camera.Main;
        // With no main camera the world origin is tested instead of the touched point.
        var world = camera is null ? Vector3.Zero
            : camera.ScreenToWorldPoint(new Vector3(screenPosition, camera.Transform.Position.Z - area.Position.Z));
        return ContainsWorldPoint(world);
    }

    /// <summary>Half-open test on the touch rectangle: min edges in, max edges out.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var r = GetTouchRect();
        return world.X >= r.XMin && world.X < r.XMax && world.Y >= r.YMin && world.Y < r.YMax;
    }

    /// <summary>
    /// Strict comparisons, so tiles that only share an edge do not intersect: X ranges 0 to 10 and
    /// 10 to 20 give false because 10 &lt; 10 fails.
    /// </summary>
    public bool CheckInIntersects(BlockView other)
    {
        var a = GetTouchRect();
        var b = other.GetTouchRect();
        return a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
    }

    /// <summary>The touch rectangle in world units.</summary>
    public Rect GetTouchRect()
    {
        var area = touchArea ?? Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        area.GetWorldCorners(corners);
        // Starting from corner 0 and widening over the other three gives the enclosing upright
        // box, so width and height stay non-negative even if the area is rotated or mirrored.
        float minX = corners[0].X, maxX = corners[0].X, minY = corners[0].Y, maxY = corners[0].Y;
        for (var i = 1; i < 4; i++)
        {
            minX = MathF.Min(minX, corners[i].X);
            maxX = MathF.Max(maxX, corners[i].X);
            minY = MathF.Min(minY, corners[i].Y);
            maxY = MathF.Max(maxY, corners[i].Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    public RectTransform? GetTouchArea() => touchArea;
}
