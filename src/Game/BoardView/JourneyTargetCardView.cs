using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Board.Model;
using Game.State;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>One target card of the task panel: the target picture, the count still to collect, a tick when done.</summary>
public class JourneyTargetCardView : Component
{
    public static readonly Vector2 CardSize = new(120f, 150f);
    public static readonly Vector2 FaceSize = new(96f, 120f);
    public const string TickAtlas = "Atlas/UI/UICommon";
    public const string TickSprite = "checkbox_on";
    public const string EffectAtlas = "Atlas/BoardEffects";
    public const string EffectSprite = "target_marker";
    public static readonly Color CountColor = PlayScreenParts.Ink;

    public CardView? cardImage;
    public Image? completedIcon;
    public UiText? leaveNum;
    public Image? effectImg;
    public RectTransform? contentTransform;

    private bool _showNum = true;
    private int _leaveCount;
    private (Sprite? Face, Sprite? Background) _cardSprite;
    private float _buildSize = 1f;

    public bool ShowNum => _showNum;

    /// <summary>The count last shown.</summary>
    public int LeaveCount => _leaveCount;

    public (Sprite? Face, Sprite? Background) CardSprite => _cardSprite;

    public void SetCardImage((Sprite? Face, Sprite? Background) sprite)
    {
        _cardSprite = sprite;
        cardImage?.UpdateCard(sprite);
        // No picture at all draws nothing rather than a blank plate.
        cardImage?.bgImage?.SceneObject.SetActive(sprite.Background is not null);
    }

    public void SetShowNum(bool showNum)
    {
        _showNum = showNum;
        leaveNum?.SceneObject.SetActive(showNum);
    }

    public void SetEffectImageActive(bool active) => effectImg?.SceneObject.SetActive(active);

    /// <summary>A card that shows no count keeps what it shows.</summary>
    public void SetLeaveNum(int num)
    {
        if (!_showNum) return;
        _leaveCount = num;
        if (leaveNum is not null)
        {
            leaveNum.text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
            leaveNum.SceneObject.SetActive(num > 0);
        }

        completedIcon?.SceneObject.SetActive(num <= 0);
    }

    public Transform GetFlyTransform() => contentTransform is not null ? contentTransform : Transform;

    public void PlayCardAnimation()
    {
    }

    public void PlayCompleteAnimation()
    {
    }

    public void PlayParticleAnim(float scale, bool isVibrate, int index)
    {
    }

    public void AddCanvasTo(SceneObject target, int order)
    {
    }

    public void RemoveCanvasFrom(SceneObject target)
    {
    }

    /// <summary>
    /// A new card under <paramref name="parent"/> showing what this one shows, at this card's local placement:
    /// the task windows fly such copies while the panel's own cards stay put.
    /// </summary>
    public JourneyTargetCardView CopyTo(Transform parent)
    {
        var copy = Build(parent, Name, _buildSize);
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.Transform.LocalRotation = Transform.LocalRotation;
        copy.Transform.LocalScale = Transform.LocalScale;
        if (Transform is RectTransform from && copy.Transform is RectTransform to)
        {
            to.AnchorMin = from.AnchorMin;
            to.AnchorMax = from.AnchorMax;
            to.Pivot = from.Pivot;
            to.SizeDelta = from.SizeDelta;
            to.AnchoredPosition = from.AnchoredPosition;
        }

        copy.SetCardImage(_cardSprite);
        copy.SetEffectImageActive(effectImg is not null && effectImg.SceneObject.ActiveSelf);
        copy.SetShowNum(_showNum);
        if (_showNum) copy.SetLeaveNum(_leaveCount);
        else copy.completedIcon?.SceneObject.SetActive(completedIcon is not null && completedIcon.SceneObject.ActiveSelf);
        return copy;
    }

    /// <summary>
    /// A card: highlight behind, the tile picture on its background, the count below, the tick over it;
    /// <paramref name="size"/> scales every part (the group row uses small cards).
    /// </summary>
    public static JourneyTargetCardView Build(Transform parent, string name, float size = 1f)
    {
        var root = SceneObject.CreateUI(name, parent);
        root.RectTransform!.SizeDelta = CardSize * size;
        var card = root.AddComponent<JourneyTargetCardView>();
        card._buildSize = size;

        card.effectImg = Image("Effect", root.Transform, CardSize * 1.2f * size,
            ResourceManager.GetSpriteFromSpriteAtlas(EffectAtlas, EffectSprite));
        card.effectImg.Color = new Color(1f, 1f, 1f, 0.7f);
        card.effectImg.SceneObject.SetActive(false);

        // The card is a tile at its own size, scaled down: faces keep their native size on it.
        var tileSize = new Vector2(PlayBoardDefine.GetBlockWidth() * 2f, PlayBoardDefine.GetBlockHeight() * 2f);
        var content = SceneObject.CreateUI("Content", root.Transform).RectTransform!;
        content.SizeDelta = tileSize;
        var fit = FaceSize.Y / tileSize.Y * size;
        content.LocalScale = new Vector3(fit, fit, 1f);
        card.contentTransform = content;
        var cardView = content.SceneObject.AddComponent<CardView>();
        cardView.bgImage = Image("Bg", content, tileSize, null);
        cardView.faceImage = Image("Face", content, tileSize, null);
        cardView.faceImage.SceneObject.SetActive(false);
        card.cardImage = cardView;

        card.leaveNum = UiBlocks.Label("LeaveNum", root.Transform, "0", 34f * size, CountColor,
            new Vector2(CardSize.X, 40f) * size, Engine.Text.TextAnchor.MiddleCenter);
        card.leaveNum.RectTransform!.AnchoredPosition = new Vector2(0f, -(FaceSize.Y * 0.5f + 18f) * size);

        card.completedIcon = Image("Completed", root.Transform, new Vector2(48f, 48f) * size,
            ResourceManager.GetSpriteFromSpriteAtlas(TickAtlas, TickSprite));
        card.completedIcon.RectTransform!.AnchoredPosition = new Vector2(0f, -(FaceSize.Y * 0.5f + 18f) * size);
        card.completedIcon.SceneObject.SetActive(false);
        return card;
    }

    private static Image Image(string name, Transform parent, Vector2 size, Sprite? sprite)
    {
        var image = UiBlocks.Panel(name, parent, size, Color.White, sprite);
        image.RaycastTarget = false;
        return image;
    }
}
