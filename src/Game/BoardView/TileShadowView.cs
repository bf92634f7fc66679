/*
 * Drives one shadow through three separate parts: its own rect takes size, scale and position, the
 * image takes sprite and alpha, and the canvas group takes the layer strength. Init sets the
 * sprite and size, the setters act at once, and the Do methods return tweens that are already
 * paused. Both image and group may be missing; their setters then do nothing.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>The layer shadow that lies in the grid under the tiles of its layer.</summary>
public class TileShadowView : Component
{
    public Image? shadowImg;

    /// <summary>Carries the shadow's strength by layer, apart from the image's alpha that the fades drive.</summary>
    public CanvasGroup? strengthGroup;

    private RectTransform? _rectTransform;

    /// <summary>
    /// Looked up on first use as well as in Awake, so a call that comes before Awake still finds
    /// the rect.
    /// </summary>
    private RectTransform Rect => _rectTransform ??= SceneObject.RectTransform!;

    protected override void Awake() => _rectTransform = SceneObject.RectTransform;

    public void Init(Sprite? sprite)
    {
        if (shadowImg is not null)
        {
            shadowImg.Sprite = sprite;
            shadowImg.Color = Color.White;
        }
        // Twice the block's width and height, the same size the template gives the root.
        Rect.SizeDelta = new Vector2(PlayBoardDefine.GetBlockWidth() * 2f, PlayBoardDefine.GetBlockHeight() * 2f);
    }

    public RectTransform GetRectTransform() => Rect;

    public RectTransform? GetChildRectTransform() => shadowImg?.RectTransform;

    public void SetAlpha(float a)
    {
        if (shadowImg is not null) shadowImg.Color = new Color(1f, 1f, 1f, a);
    }

    public float GetAlpha() => shadowImg?.Color.A ?? 0f;

    public void SetStrength(float strength)
    {
        if (strengthGroup is not null) strengthGroup.Alpha = strength;
    }

    /// <summary>
    /// Without a group the strength counts as full (1), while GetAlpha without an image reports 0.
    /// </summary>
    public float GetStrength() => strengthGroup?.Alpha ?? 1f;

    public void SetScale(float s) => Rect.LocalScale = new Vector3(s, s, 1f);

    public void SetAnchoredPosition(Vector2 position) => Rect.AnchoredPosition = position;

    public void SetPosition(Vector3 position) => Rect.Position = position;

    public Tween DoAnchorPos(Vector2 target, float duration) => Paused(Rect.AnchorPosTo(target, duration));

    public Tween DoMove(Vector3 target, float duration) => Paused(Rect.MoveTo(target, duration));

    /// <summary>
    /// Null without an image, so a caller must check before joining it to a sequence.
    /// </summary>
    public Tween? DoFade(float alpha, float duration) => shadowImg is null ? null : Paused(shadowImg.FadeTo(alpha, duration));

    public Tween DoScale(float scale, float duration) => Paused(Rect.ScaleTo(scale, duration));

    /// <summary>
    /// Y and Z are read again at each step, so another change to them during the tween is kept.
    /// </summary>
    public Tween DoScaleX(float scale, float duration) =>
        Paused(Tweens.To(() => Rect.LocalScale.X, x => Rect.LocalScale = new Vector3(x, Rect.LocalScale.Y, Rect.LocalScale.Z), scale, duration));

    // Handed to the caller's sequence, which starts it.
    private static Tween Paused(Tween tween)
    {
        tween.Pause();
        return tween;
    }
}
