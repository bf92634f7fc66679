/*
 * Holds the two images of a tile's face and keeps sprites, colour, alpha, rotation and width in
 * step between them. All sprite changes go through SetFaceFrontAndBottom, which decides whether
 * the picture is shown at all. Either image may be missing, and each method then handles only what
 * is there.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>A tile's face: a background (the front) and the picture on it.</summary>
public class TileView : Component
{
    public Image? bgImage;
    public Image? faceImage;
    /// <summary>Shine effects of the face; off until something asks for them.</summary>
    public List<Component> ShinyList = new();
    public SceneObject? GoldEff;

    private float _faceAlpha = 1f;

    public float FaceAlpha => _faceAlpha;

    protected override void Awake()
    {
        foreach (var shiny in ShinyList)
        {
            // The sweep is stopped before its component is disabled, so none is left running at
            // the start.
            if (shiny is UiShine sweep) sweep.Stop();
            shiny.Enabled = false;
        }
    }

    /// <summary>
    /// The parameters are in the opposite order to SetFaceFrontAndBottom: picture first here,
    /// background first there.
    /// </summary>
    public void SetSplitSprites(Sprite? picture, Sprite? background) => SetFaceFrontAndBottom(background, picture);

    public void SetSingleSprite(Sprite? sprite) => SetFaceFrontAndBottom(sprite, null);

    public void SetFaceFrontAndBottom(Sprite? background, Sprite? picture)
    {
        if (bgImage is not null) bgImage.Sprite = background;
        if (faceImage is null) return;
        // The same sprite for both would draw the tile twice, so the picture is hidden and the
        // background stands alone.
        if (picture is null || ReferenceEquals(picture, background))
        {
            faceImage.Sprite = null;
            faceImage.SceneObject.SetActive(false);
            return;
        }
        faceImage.Sprite = picture;
        faceImage.SceneObject.SetActive(true);
        // Pictures differ in size, so the image takes that of its new sprite.
        faceImage.SetNativeSize();
    }

    public (Sprite? Picture, Sprite? Background) GetCardSprite() => (faceImage?.Sprite, bgImage?.Sprite);

    public void SetFaceAlpha(float alpha)
    {
        _faceAlpha = alpha;
        if (faceImage is null) return;
        // Only the alpha changes; the tint already on the picture stays.
        var c = faceImage.Color;
        faceImage.Color = new Color(c.R, c.G, c.B, alpha);
    }

    public void SetColor(Color color)
    {
        if (bgImage is not null) bgImage.Color = color;
        if (faceImage is not null) faceImage.Color = color;
    }

    /// <summary>
    /// Read from the background alone, white without one. The tint compares it with its target to
    /// skip needless fades.
    /// </summary>
    public Color GetColor() => bgImage?.Color ?? Color.White;

    /// <summary>
    /// Already playing when returned, unlike the paused tweens of the shadow view.
    /// </summary>
    public Tween DoColorAnim(Color color, float duration)
    {
        var seq = Tweens.Sequence();
        if (bgImage is not null) seq.Join(bgImage.ColorTo(color, duration));
        if (faceImage is not null) seq.Join(faceImage.ColorTo(color, duration));
        seq.Play();
        return seq;
    }

    public void SetInvertStatus(bool invert)
    {
        if (faceImage is null) return;
        faceImage.Transform.LocalEulerAngles = new Vector3(0f, 0f, invert ? 180f : 0f);
    }

    public void SetShiny(bool isShiny, bool isBGShiny = false, bool isIconShiny = false)
    {
        GoldEff?.SetActive(isShiny);
    }

    public void AdaptCardSize()
    {
        var rect = bgImage?.RectTransform;
        // A rect not yet laid out can have zero height, which would break the division below.
        if (rect is null || rect.Rect.Height == 0f) return;
        // Width over height times the sprite's scale: 80 by 100 with a scale of 1 gives 0.8. Only
        // X is scaled.
        var x = rect.Rect.Width / rect.Rect.Height * PlayBoardDefine.GetSpriteScale(bgImage!.Sprite);
        Transform.LocalScale = new Vector3(x, 1f, 1f);
    }
}
