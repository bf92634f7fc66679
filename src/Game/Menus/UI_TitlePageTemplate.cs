using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The title page's templates: its own background scene, and over it the logo, the cover saying with its author and
/// the loading bar. Nothing fades in: the very first frame shows the page whole (the saying arrives a few frames
/// later). The page carries its background itself: it drops to the default sorting layer before it goes, and a
/// background window of its own layer would then cover it.
/// </summary>
public static class UI_TitlePageTemplate
{
    public const string Atlas = "Atlas/UI/Title";
    public const string BackgroundSprite = "title_bg", LogoSprite = "title_logo", BarFrameSprite = "title_bar_frame", BarFillSprite = "title_bar_fill";

    public static readonly Vector2 LogoSize = new(600f, 320f), SayingSize = new(600f, 200f), BarSize = new(520f, 44f);

    /// <summary>The loads the first frame must not defer: the page is drawn from this atlas alone.</summary>
    public static SpriteAtlas? LoadArt() => Resources.Load<SpriteAtlas>(Atlas);

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_TitlePage>(UILayers.Common);
        SwallowBackKey(window);
        var root = window.Transform;
        UiBlocks.Fill(Picture("Background", root, Sprite(Atlas, BackgroundSprite), Vector2.Zero, Felt).RectTransform!);
        var cover = Rect("Zo_A", root, Vector2.Zero);
        UiBlocks.Fill(cover);
        window.Zo_A = cover.SceneObject;

        var title = Rect("Title_A", cover, LogoSize, new Vector2(0f, 300f));
        window.Title_A = title.SceneObject;
        window.Logo_A = Picture("Logo_A", title, Sprite(Atlas, LogoSprite), LogoSize, Gold);

        // The saying wraps into at most four lines and shrinks before it would leave its band; the author sits below.
        var saying = Rect("Zo_Saying_A", cover, new Vector2(SayingSize.X, SayingSize.Y + 70f), new Vector2(0f, -170f));
        window.Zo_Saying_A = saying.SceneObject;
        window.Text_Saying_A = Fit(Label("Text_Saying_A", saying, string.Empty, 38, new Vector2(0f, 35f), SayingSize, Ivory, wrap: true), 24f);
        window.Text_Saying_A.BalanceLines = true;
        // Bottom-aligned, so a short saying keeps its author close under it.
        window.Text_Saying_A.Alignment = TextAnchor.LowerCenter;
        window.Text_Name_A = Author("Text_Name_A", saying);
        window.Text_Name_CN = Author("Text_Name_CN", saying);
        window.Text_Name_CN.SceneObject.SetActive(false);

        var frameSprite = Sprite(Atlas, BarFrameSprite);
        var frame = Picture("Loading_bar_A", cover, frameSprite, BarSize, new Color(0f, 0f, 0f, 0.4f));
        frame.RectTransform!.AnchoredPosition = new Vector2(0f, -480f);
        var area = Rect("Fill Area", frame.Transform, Vector2.Zero);
        UiBlocks.Fill(area);
        area.OffsetMin = new Vector2(6f, 6f);
        area.OffsetMax = new Vector2(-6f, -6f);
        var fill = Picture("fill_bar_A", area, Sprite(Atlas, BarFillSprite), Vector2.Zero, Gold);
        UiBlocks.Fill(fill.RectTransform!);
        window.fill_bar_A = fill;
        var bar = frame.SceneObject.AddComponent<Slider>();
        bar.Interactable = false;
        bar.MinValue = 0f;
        bar.MaxValue = 1f;
        bar.FillRect = fill.RectTransform;
        bar.SetValueWithoutNotify(0f);
        window.Loading_bar_A = bar;
        return window.SceneObject;
    }

    public static SceneObject BuildBackground()
    {
        var window = WindowTemplate.NewWindow<UI_TitleBackground>(UILayers.Common);
        var image = Picture("Background_B", window.Transform, Sprite(Atlas, BackgroundSprite), Vector2.Zero, Felt);
        UiBlocks.Fill(image.RectTransform!);
        window.Background_B = image.SceneObject;
        return window.SceneObject;
    }

    private static UiText Author(string name, Transform saying) =>
        Fit(Label(name, saying, string.Empty, 30, new Vector2(0f, -100f), new Vector2(SayingSize.X, 50f), Gold), 20f);

    private static UiText Fit(UiText label, float min)
    {
        label.Overflow = TextOverflow.Shrink;
        label.MinFontSize = min;
        return label;
    }
}
