using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The palette and the pieces every play-screen template is built from: labels and term captions, pictures from
/// an atlas with a plain plate standing in, fading panels, the dim cover, kit buttons and skeletons. Missing art
/// only logs; the window still opens and still closes.
/// </summary>
public static class PlayScreenParts
{
    public const string UiKit = "Atlas/UI/UICommon";
    public const string PropsAtlas = "Atlas/Props";
    public const string RewardAtlas = "Atlas/UI/RewardBox";
    public const string BannerAtlas = "Atlas/UI/InGameBanners";
    public const string TutorTipAtlas = "Atlas/UI/TutorTips";
    public const string CelebrationSkeleton = "Anim/Skeletons/InGameFC";
    public const string StepCompleteSkeleton = "Anim/Skeletons/StepComplete";
    public const string PraiseSkeleton = "Anim/Skeletons/ChallengeStart";

    public static readonly Color Ink = Color.FromBytes(0x3A, 0x24, 0x05);
    public static readonly Color Ivory = Color.FromBytes(0xF4, 0xEC, 0xD8);
    public static readonly Color Gold = Color.FromBytes(0xE8, 0xB9, 0x4A);
    public static readonly Color Felt = Color.FromBytes(0x1F, 0x4E, 0x3D);
    public static readonly Color Amber = Color.FromBytes(0xC7, 0x7A, 0x1A);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public static Sprite? Sprite(string atlas, string name) => ResourceManager.GetSpriteFromSpriteAtlas(atlas, name);

    public static Sprite? Kit(string name) => Sprite(UiKit, name);

    public static Sprite? Prop(string name) => Sprite(PropsAtlas, name);

    public static Sprite? Reward(string name) => Sprite(RewardAtlas, name);

    /// <summary>The translation of <paramref name="term"/>, or the term itself when the tables lack it.</summary>
    public static string Term(string term) => LocalizationPackage.GetTranslation(term) ?? term;

    /// <summary>While the window is open the back key does nothing: it holds the start or the end of a game.</summary>
    public static void SwallowBackKey(UI_WindowBase window)
    {
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eDoNoThing;
    }

    /// <summary>A full-screen cover that takes every touch meant for what lies below.</summary>
    public static Image Dim(Transform root) => UiBlocks.Cover("Dim", root, new Color(0f, 0f, 0f, 0.6f));

    /// <summary>A rect child of <paramref name="parent"/> of the given size, centred unless placed.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 at = default)
    {
        var rect = SceneObject.CreateUI(name, parent).RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }

    public static SceneObject Group(string name, Transform parent, Vector2 size, Vector2 at) => Rect(name, parent, size, at).SceneObject;

    /// <summary>A child that fades as a whole and plays the named enter and out actions of the window.</summary>
    public static RectTransform FadingPanel(string name, Transform parent, Vector2 size, string enterAction, string outAction)
    {
        var rect = Rect(name, parent, size);
        Fades(rect.SceneObject, enterAction, outAction);
        return rect;
    }

    /// <summary>The window's card; it pops in when the window opens.</summary>
    public static Image Card(string name, Transform root, Vector2 size, Vector2 at)
    {
        var sprite = Kit("panel_popup");
        var card = UiBlocks.Panel(name, root, size, sprite is null ? Felt : Color.White, sprite);
        card.RectTransform!.AnchoredPosition = at;
        Fades(card.SceneObject, "PopIn", "PopOut");
        return card;
    }

    private static void Fades(SceneObject obj, string enterAction, string outAction)
    {
        obj.AddComponent<CanvasGroup>();
        var element = obj.AddComponent<UI_Base>();
        element.enterActionDescription_ = enterAction;
        element.outActionDescription_ = outAction;
    }

    /// <summary>A text that takes no taps; <paramref name="rich"/> reads tags, <paramref name="wrap"/> breaks lines.</summary>
    public static UiText Label(string name, Transform parent, string text, float size, Vector2 at, Vector2 box, Color? color = null,
        bool rich = false, bool wrap = false)
    {
        var label = UiBlocks.Label(name, parent, text, size, color ?? Ink, box);
        if (wrap) label.Wrap = true;
        if (rich) label.RichText = true;
        label.RectTransform!.AnchoredPosition = at;
        return label;
    }

    /// <summary>A caption showing a term's translation; the term stands until the translation starts.</summary>
    public static UiText Caption(string name, Transform parent, string term, float size, Vector2 at, Vector2 box, Color? color = null)
    {
        var label = Label(name, parent, Term(term), size, at, box, color);
        label.SceneObject.AddComponent<TermLabel>().Term = term;
        return label;
    }

    /// <summary>A label of sprite digits: its text is written as "&lt;sprite=N&gt;" tags.</summary>
    public static UiText DigitLabel(string name, Transform parent, float height, Vector2 size)
    {
        var label = Label(name, parent, SpriteDigits.Tags(0), height, Vector2.Zero, size, Color.White, rich: true);
        label.SpriteSheet = ResourceManager.LoadSpriteAtlas(HudArt.DigitsAtlas);
        return label;
    }

    /// <summary>An image that takes no taps, drawn in <paramref name="tint"/> whether or not its sprite is there.</summary>
    public static Image Image(string name, Transform parent, Vector2 size, Sprite? sprite, Color tint, bool active = true)
    {
        var image = UiBlocks.Panel(name, parent, size, tint, sprite);
        image.RaycastTarget = false;
        image.SceneObject.SetActive(active);
        return image;
    }

    /// <summary>A picture that takes no taps; without its sprite a plain plate of <paramref name="fallback"/> stands in.</summary>
    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 size, Color fallback) =>
        Image(name, parent, size, sprite, sprite is null ? fallback : Color.White);

    public static Image Picture(string name, Transform parent, string atlas, string sprite, Vector2 size, Color fallback) =>
        Picture(name, parent, Sprite(atlas, sprite), size, fallback);

    /// <summary>A placed picture with the gold plate standing in.</summary>
    public static Image Icon(string name, Transform parent, Sprite? sprite, Vector2 size, Vector2 at)
    {
        var image = Picture(name, parent, sprite, size, Gold);
        image.RectTransform!.AnchoredPosition = at;
        return image;
    }

    /// <summary>A kit button, primary or secondary, with the caption of <paramref name="term"/> when given.</summary>
    public static Button Button(string name, Transform parent, Vector2 size, Vector2 at, string? term, bool primary = true)
    {
        var sprite = Kit(primary ? "btn_primary_normal" : "btn_secondary_normal");
        var button = UiBlocks.Button(name, parent, size, sprite is null ? Gold : Color.White, sprite);
        button.SceneObject.RectTransform!.AnchoredPosition = at;
        if (term is not null) Caption("Caption", button.Transform, term, 38, Vector2.Zero, size, Ink).RaycastTarget = false;
        return button;
    }

    public static Slider Bar(string name, Transform parent, Vector2 size, Vector2 at)
    {
        var track = Kit("progress_bg");
        var back = Picture(name, parent, track, size, new Color(0f, 0f, 0f, 0.4f));
        back.RectTransform!.AnchoredPosition = at;
        var fill = Picture("Fill", back.Transform, Kit("progress_fill"), Vector2.Zero, Gold);
        UiBlocks.Fill(fill.RectTransform!);
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        return slider;
    }

    /// <summary>A UI skeleton centred on its parent; the data is looked up by path when the template is built.</summary>
    /// <summary>
    /// A burst of sparkles on <paramref name="obj"/>: shrinking, fading, added light, drawn above its window (a
    /// particle renderer keeps the default order otherwise, under the window). Sizes are world units.
    /// </summary>
    public static Engine.Effects.ParticleEffect Sparks(SceneObject obj, string sprite, Color color, float minSize, float maxSize)
    {
        var fx = obj.AddComponent<Engine.Effects.ParticleEffect>();
        fx.Shape = Engine.Effects.ParticleShape.Circle;
        fx.StartSize = new Engine.Effects.FloatRange(minSize, maxSize);
        fx.SizeOverLife = new Engine.Effects.FloatOverLife(1f, 0.3f);
        fx.ColorOverLife = new Engine.Effects.ColorOverLife(color, new Color(color.R, color.G, color.B, 0f));
        var renderer = obj.AddComponent<Engine.Effects.ParticleRenderer>();
        renderer.Sprite = Sprite(HudArt.ScreenEffectAtlas, sprite);
        renderer.BlendMode = BlendMode.Additive;
        obj.AddComponent<Game.UI.Sorting.UI_ParticleRenderOption>();
        return fx;
    }

    public static SkeletonGraphic Skeleton(string name, Transform parent, string dataPath, Vector2 size)
    {
        var graphic = Rect(name, parent, size).SceneObject.AddComponent<SkeletonGraphic>();
        graphic.RaycastTarget = false;
        graphic.SkeletonDataAsset = Resources.Load<SkeletonDataAsset>(dataPath);
        return graphic;
    }

    /// <summary>Plays <paramref name="animation"/> once on track 0; false when the skeleton or the animation is missing.</summary>
    public static bool PlayOnce(SkeletonGraphic? graphic, string animation)
    {
        if (graphic == null || graphic.SkeletonDataAsset?.FindAnimation(animation) == null) return false;
        if (!graphic.IsValid) graphic.Initialize(false);
        return graphic.AnimationState?.SetAnimation(0, animation, false) != null;
    }
}
