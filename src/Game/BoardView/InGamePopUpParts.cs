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
/// The pieces the play screen's small pop-ups are built from: a fading panel that carries the window's enter and
/// out actions, labels, pictures from an atlas and skeletons by path. Missing art only logs; the pop-up still
/// opens and still closes.
/// </summary>
public static class InGamePopUpParts
{
    public const string BannerAtlas = "Atlas/UI/InGameBanners";
    public const string TutorTipAtlas = "Atlas/UI/TutorTips";
    public const string UiKitAtlas = "Atlas/UI/UICommon";
    public const string CelebrationSkeleton = "Anim/Skeletons/InGameFC";
    public const string StepCompleteSkeleton = "Anim/Skeletons/StepComplete";
    public const string PraiseSkeleton = "Anim/Skeletons/ChallengeStart";

    public static readonly Color Ivory = Color.FromBytes(0xF4, 0xEC, 0xD8);
    public static readonly Color Ink = Color.FromBytes(0x3A, 0x24, 0x05);

    /// <summary>While the window is open the back key does nothing: it holds the start or the end of a game.</summary>
    public static void SwallowBackKey(UI_WindowBase window)
    {
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eDoNoThing;
    }

    /// <summary>A child that fades as a whole and plays the named enter and out actions of the window.</summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 size, string enterAction, string outAction)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var rect = obj.RectTransform!;
        rect.SizeDelta = size;
        obj.AddComponent<CanvasGroup>();
        var element = obj.AddComponent<UI_Base>();
        element.enterActionDescription_ = enterAction;
        element.outActionDescription_ = outAction;
        return rect;
    }

    public static UiText Label(Transform parent, string name, string text, float fontSize, Color color, Vector2 size, Vector2 position)
    {
        var label = UiBlocks.Label(name, parent, text, fontSize, color, size);
        label.Wrap = true;
        label.RichText = true;
        label.RectTransform!.AnchoredPosition = position;
        return label;
    }

    /// <summary>A picture of the atlas; without it a plain plate of <paramref name="fallback"/> stands in.</summary>
    public static Image Picture(Transform parent, string name, string atlas, string sprite, Vector2 size, Color fallback)
    {
        var found = ResourceManager.GetSpriteFromSpriteAtlas(atlas, sprite);
        var image = UiBlocks.Panel(name, parent, size, found == null ? fallback : Color.White, found);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A UI skeleton centred on its parent; the data is looked up by path when the template is built.</summary>
    public static SkeletonGraphic Skeleton(Transform parent, string name, string dataPath, Vector2 size)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.SizeDelta = size;
        var graphic = obj.AddComponent<SkeletonGraphic>();
        graphic.RaycastTarget = false;
        graphic.SkeletonDataAsset = Resources.Load<SkeletonDataAsset>(dataPath);
        return graphic;
    }

    /// <summary>The translation of <paramref name="term"/>, or the term itself when the tables lack it.</summary>
    public static string Term(string term) => LocalizationPackage.GetTranslation(term) ?? term;

    /// <summary>Plays <paramref name="animation"/> once on track 0; false when the skeleton or the animation is missing.</summary>
    public static bool PlayOnce(SkeletonGraphic? graphic, string animation)
    {
        if (graphic == null || graphic.SkeletonDataAsset?.FindAnimation(animation) == null) return false;
        if (!graphic.IsValid) graphic.Initialize(false);
        return graphic.AnimationState?.SetAnimation(0, animation, false) != null;
    }
}
