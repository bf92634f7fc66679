/*
 * Slides a tile's content and shadow sideways on selection and returns them on deselection.
 * PlaySelectAnim records the resting positions, asks the callback which side has a neighbour and
 * runs both slides in one sequence. StopSelectAnim kills that sequence, then tweens or snaps both
 * parts back to the recorded positions.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.BoardView;

/// <summary>Selection that slides the tile away from its side neighbour.</summary>
public sealed class BlockViewSelectAnimDefault : AbstractBlockViewSelectAnim
{
    public const float SlideTime = 0.35f;
    public const int NeighbourLeft = 1;
    public const int NeighbourRight = 2;
    public const int NeighbourNone = 3;

    public float selectPosOffsetX = 30f;

    private readonly Func<int>? _checkLeftOrRightExist;
    private Sequence? _selectSequenceAnim;
    private Vector2 _contentOriginPos;
    private Vector2 _shadowOriginPos;
    private bool _isInitOriginPos;

    public BlockViewSelectAnimDefault(Func<int>? checkLeftOrRightExist) => _checkLeftOrRightExist = checkLeftOrRightExist;

    /// <summary>
    /// Records once only, so the first call must come while the tile is at rest; later calls keep
    /// those positions.
    /// </summary>
    public void InitOriginPos()
    {
        if (_isInitOriginPos) return;
        if (ContentTransform is not null) _contentOriginPos = ContentTransform.AnchoredPosition;
        if (ShadowTransform is not null) _shadowOriginPos = ShadowTransform.AnchoredPosition;
        _isInitOriginPos = true;
    }

    public override void PlaySelectAnim(bool needOffset)
    {
        ShowSelectEffect();
        if (!needOffset)
        {
            InitOriginPos();
            return;
        }
        // A tile still displaced from an earlier slide keeps its place; only the select effect is
        // shown again.
        if (IsOut()) return;
        InitOriginPos();
        var side = _checkLeftOrRightExist?.Invoke() ?? NeighbourNone;
        if (side != NeighbourLeft && side != NeighbourRight) return;
        // With a resting X of 0, a left neighbour sends the tile to 30 and a right one to -30.
        var offset = side == NeighbourLeft ? selectPosOffsetX : -selectPosOffsetX;
        var seq = Tweens.Sequence();
        var content = CreateSequence(ContentTransform, _contentOriginPos.X + offset);
        if (content is not null) seq.Join(content);
        var shadow = CreateSequence(ShadowTransform, _shadowOriginPos.X + offset);
        if (shadow is not null) seq.Join(shadow);
        _selectSequenceAnim = seq;
        seq.Play();
    }

    public override void StopSelectAnim(bool playAnim)
    {
        // A stop before any play would otherwise snap the tile to (0, 0), the fields' default.
        InitOriginPos();
        HideSelectEffect();
        _selectSequenceAnim?.Kill();
        _selectSequenceAnim = null;
        if (playAnim && IsOut())
        {
            CreateSequence(ContentTransform, _contentOriginPos)?.Play();
            CreateSequence(ShadowTransform, _shadowOriginPos)?.Play();
            return;
        }
        if (ContentTransform is not null) ContentTransform.AnchoredPosition = _contentOriginPos;
        if (ShadowTransform is not null) ShadowTransform.AnchoredPosition = _shadowOriginPos;
    }

    /// <summary>
    /// Only the content is measured: 0.5 units off counts as home, 30 as out.
    /// </summary>
    private bool IsOut() =>
        _isInitOriginPos && ContentTransform is not null && Vector2.Distance(ContentTransform.AnchoredPosition, _contentOriginPos) > 1f;

    public Tween? CreateSequence(RectTransform? rect, float x) =>
        rect is null ? null : rect.AnchorPosXTo(x, SlideTime).SetEase(Ease.OutCubic);

    public Tween? CreateSequence(RectTransform? rect, Vector2 end) =>
        rect is null ? null : rect.AnchorPosTo(end, SlideTime).SetEase(Ease.OutCubic);
}
