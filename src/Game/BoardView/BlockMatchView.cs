/*
 * Stands in for a tile while match and unlock animations move, scale, shake, turn or fade it.
 * BlockMatchViewTemplate.Build creates the object and fills the public fields; Init then dresses
 * it for one tile and undoes what an earlier use left on the face, content and alpha. Movement and
 * scaling act on the root, while the shake and turn act on the content inside it, so they can run
 * together. Missing parts are mostly tolerated by null checks.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Timeline;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;
using Game.Core.Extensions;

namespace Game.BoardView;

/// <summary>The pooled copy of a tile that the match and unlock animations move in the tile's place.</summary>
public class BlockMatchView : Component
{
    public const float UnlockScaleTime = 0.3f;
    public const float ShakeTime = 0.3f;
    public const float ShakeStrength = 16f;

    public RectTransform? contentRt;
    public TileView? cardView;
    public Image? selectImg;
    public SceneObject? animGo;
    public Image? shadowImg;
    public SceneObject? iceAnimGo;
    public SceneObject? iceGo;
    public Image? lightAnimImg;
    public CanvasGroup? canvasGroup;
    public PlayableDirector? RotationEffaceAnim;
    public StepMahjongEffect? stepMahjongEffect;

    /// <summary>
    /// Alpha goes back to 1 because PlayFadeAnim ends at 0, and the content scale goes back to one.
    /// The root scale is not part of this reset: PlayUnlockAnim leaves it at 0, and the SetScale
    /// methods set it. The size is read again from the current block width and height, doubled.
    /// </summary>
    public void Init((Sprite? Picture, Sprite? Background) cardSprite, bool isIce, bool isSelect, bool hasElfCard, int elfStep)
    {
        // The selection is not shown on a copy.
        if (cardView is not null)
        {
            cardView.SetSplitSprites(cardSprite.Picture, cardSprite.Background);
            cardView.SetColor(Color.White);
            cardView.SetFaceAlpha(1f);
        }

        if (contentRt is not null) contentRt.LocalScale = Vector3.One;
        lightAnimImg?.SceneObject.SetActive(false);
        iceGo?.SetActive(isIce);
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        if (Transform is RectTransform rt) rt.SizeDelta = new Vector2(2f * PlayBoardDefine.GetBlockWidth(), 2f * PlayBoardDefine.GetBlockHeight());
        stepMahjongEffect?.UpdateCard(hasElfCard, elfStep);
    }

    public void SetShadowActive(bool isActive) => shadowImg?.SceneObject.SetActive(isActive);

    public void SetSelectStatus(bool isSelect) => selectImg?.SceneObject.SetActive(isSelect);

    /// <summary>
    /// Grows the root to 2 and then shrinks it to 0, each over 0.3, so completeAnim comes after
    /// 0.6. The shadow is hidden first and is not shown again here.
    /// </summary>
    public Sequence PlayUnlockAnim(Action? completeAnim)
    {
        SetShadowActive(false);
        var sequence = Tweens.Sequence();
        sequence.Append(Transform.ScaleTo(2f, UnlockScaleTime).SetEase(Ease.OutQuad));
        sequence.Append(Transform.ScaleTo(0f, UnlockScaleTime).SetEase(Ease.InQuad));
        sequence.OnComplete(() => completeAnim?.Invoke());
        return sequence;
    }

    /// <summary>
    /// Without a canvas group the action runs at once, before this method returns null, so a caller
    /// must not rely on having the tween when its action runs.
    /// </summary>
    public Tween? PlayFadeAnim(float duration, Action? completeAnim)
    {
        if (canvasGroup is null)
        {
            completeAnim?.Invoke();
            return null;
        }

        return canvasGroup.FadeTo(0f, duration).OnComplete(() => completeAnim?.Invoke());
    }

    /// <summary>
    /// Shakes the content along x only, leaving the root position free for DoMoveAnim.
    /// </summary>
    public Tween? DoShake() =>
        contentRt?.ShakeRegularPosition(ShakeTime, new Vector3(ShakeStrength, 0f, 0f), 100, 0f, false, false);

    public void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, 1f);

    public void SetScale(Vector3 scale) => Transform.LocalScale = scale;

    /// <summary>
    /// Inserted at an absolute time in the sequence instead of appended, so it can overlap a move
    /// given the same delay.
    /// </summary>
    public void DoScale(Sequence sequence, float endValue, float duration, float delay, Ease ease) =>
        sequence.Insert(delay, Transform.ScaleTo(endValue, duration).SetEase(ease));

    /// <summary>
    /// The copy jumps to fromPosition as soon as this is called, not when the delay has passed. A
    /// curve, when given, takes the place of the ease.
    /// </summary>
    public void DoMoveAnim(Sequence sequence, Vector3 fromPosition, Vector3 toPosition, float duration, float delay,
        Ease ease, AnimationCurve? animCurve)
    {
        Transform.Position = fromPosition;
        var move = Transform.MoveTo(toPosition, duration);
        if (animCurve is not null) move.SetEase(animCurve);
        else move.SetEase(ease);
        sequence.Insert(delay, move);
    }

    /// <summary>The auto-complete turn, from its start.</summary>
    public void PlayRotationEffaceAnim()
    {
        if (RotationEffaceAnim is null) return;
        // Rewinding and evaluating applies the first pose immediately, so a reused copy does not
        // show the end of its last turn before playback begins.
        RotationEffaceAnim.Time = 0;
        RotationEffaceAnim.Evaluate();
        RotationEffaceAnim.Play();
    }

    public void PlayStepMahjongDisappearAnim() => stepMahjongEffect?.PlayDisappearAnim();

    /// <summary>Nothing to release: the copy holds no resources of its own.</summary>
    public void Recycle()
    {
    }
}
