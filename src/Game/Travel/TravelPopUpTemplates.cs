/*
 * Builds two window templates in code, each as a tree of UI parts under a new pop-up window.
 * BuildStart and BuildReward store the parts that change at run time in the window's own fields
 * and return its scene object; title, pictures and countdown hold only blank or zero content here.
 * Line, Frame and ArtButton are the shared steps for captions, frames and buttons, and the latter
 * two leave the sprite to MapArtImage, with a fallback colour.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core.Time;
using Game.State;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.SmallWindowParts;
using UiText = Engine.UI.Text;

namespace Game.Travel;

/// <summary>
/// The templates of the season start pop-up and the collection reward window, on the travel map's own frames. A
/// frame missing from the atlas leaves a plain plate in its place.
/// </summary>
public static class TravelPopUpTemplates
{
    /// <summary>
    /// These terms are also written out in TravelMapArt.Terms, so renaming one means changing both
    /// places.
    /// </summary>
    public const string StartLine1Term = "Travel_StartLine1", StartLine2Term = "Travel_StartLine2", StartButtonTerm = "Travel_StartButton";
    public const string CollectTerm = "Travel_Collect";

    public static readonly Vector2 StartSize = new(620f, 860f), PictureSize = new(540f, 300f);
    /// <summary>
    /// The rays are wider than the frame by 100 on each side, (520 - 320) / 2, so they show around
    /// it; the item keeps a margin of 60 inside it.
    /// </summary>
    public static readonly Vector2 RewardFrameSize = new(320f, 320f), RaysSize = new(520f, 520f), ItemSize = new(200f, 200f);
    public static readonly Vector2 StartButtonSize = new(360f, 110f), CollectButtonSize = new(300f, 100f);

    public static SceneObject BuildStart()
    {
        var w = WindowTemplate.NewWindow<UI_EventStart>(UILayers.PopUp);
        BackKeyRunsOut(w);
        var root = w.Transform;
        Dim(root);
        var card = FadingPanel("Panel", root, StartSize, "PopIn", "PopOut");
        Frame("Frame", card, TravelMapArt.StartFrame, StartSize, Felt);
        w.Text_EventName = Fit(Label("Text_EventName", card, string.Empty, 48, new Vector2(0f, 350f), new Vector2(520f, 70f), Amber));
        // There is no sprite yet, only a quarter-opaque black plate; code that sets the season's
        // picture must also reset the colour, or the tint stays on it.
        w.Zo_EventStart = Picture("Zo_EventStart", card, null, PictureSize, new Color(0f, 0f, 0f, 0.25f));
        w.Zo_EventStart.RectTransform!.AnchoredPosition = new Vector2(0f, 140f);
        w.Text_Journey_01 = Line("Text_Journey_01", card, StartLine1Term, 34, new Vector2(0f, -50f), new Vector2(TextWidth, 80f), true);
        w.Text_Journey_02 = Line("Text_Journey_02", card, StartLine2Term, 30, new Vector2(0f, -130f), new Vector2(TextWidth, 70f), true);
        Icon("Icon_Clock", card, Sprite(Game.Menus.MainMenuArt.Atlas, "home_clock"), new Vector2(44f, 44f), new Vector2(-100f, -205f));
        w.Text_Time = Label("Text_Time", card, Tools.ConvertSecondsToDHM(0), 36, new Vector2(20f, -205f), new Vector2(200f, 50f), Ink);
        w.Btn_Start = ArtButton("Btn_Start", card, TravelMapArt.StartButton, StartButtonSize, new Vector2(0f, -320f));
        // The caption has its own holder, so it can be hidden without hiding the button or
        // Text_AD, which is a sibling of the holder.
        var start = Rect("Zo_Start", w.Btn_Start.Transform, StartButtonSize).SceneObject;
        w.Zo_Start = start;
        Line("Text_Start", start.Transform, StartButtonTerm, 40, Vector2.Zero, StartButtonSize - new Vector2(50f, 20f), false);
        // The offset counts from the button: measured between centres, the text's top is at -70 +
        // 15 = -55, just where the 110 high button ends. It starts hidden.
        w.Text_AD = Label("Text_AD", w.Btn_Start.Transform, string.Empty, 24, new Vector2(0f, -70f), new Vector2(300f, 30f), Ink);
        w.Text_AD.SceneObject.SetActive(false);
        w.Close = CloseCross(card, StartSize.Y);
        return w.SceneObject;
    }

    public static SceneObject BuildReward()
    {
        var w = WindowTemplate.NewWindow<UI_Reward_Event>(UILayers.PopUp);
        // The map's sequence waits on the collect: the back key must not take the window away.
        SwallowBackKey(w);
        var panel = FadingPanel("Panel_collect", w.Transform, new Vector2(720f, 1280f), "FadeIn", "FadeOut");
        UiBlocks.Fill(panel);
        // The field takes the panel's CanvasGroup, so it relies on FadingPanel having put one
        // there.
        w.Panel_collect = panel.GetComponent<CanvasGroup>();
        // The dim is a child of the panel and fades with it; in BuildStart it sits on the root,
        // beside the card.
        Dim(panel);
        // The fallback is Clear, so missing rays show nothing instead of a plate. Rays and frame
        // are siblings and need the same offset of 80 to stay concentric.
        var rays = MapArtImage.On(Image("FX_JourneyCollectGet", panel, RaysSize, null, Clear), TravelMapArt.RewardRays, Clear);
        rays.RectTransform!.AnchoredPosition = new Vector2(0f, 80f);
        w.FX_JourneyCollectGet = rays.SceneObject;
        var item = Frame("Panel_Item", panel, TravelMapArt.RewardFrame, RewardFrameSize, Gold);
        item.RectTransform!.AnchoredPosition = new Vector2(0f, 80f);
        w.Panel_Item = item.SceneObject;
        w.RewardItem = Picture("RewardItem", item.Transform, null, ItemSize, Clear);
        w.Btn_Collect = ArtButton("Btn_Collect", panel, TravelMapArt.CollectButton, CollectButtonSize, new Vector2(0f, -260f));
        Line("Text_Collect", w.Btn_Collect.Transform, CollectTerm, 38, Vector2.Zero, CollectButtonSize - new Vector2(40f, 16f), false);
        return w.SceneObject;
    }

    /// <summary>A text of <paramref name="term"/> that shrinks to fit, re-translated with the language.</summary>
    private static UiText Line(string name, Transform parent, string term, float size, Vector2 at, Vector2 box, bool wrap)
    {
        // With wrap, the text may take several balanced lines; button captions pass false and stay
        // on one line, shrinking instead.
        var label = Caption(name, parent, term, size, at, box, Ink);
        label.Wrap = wrap;
        label.BalanceLines = wrap;
        return Fit(label);
    }

    /// <summary>A nine-sliced frame of the map atlas; a plate of <paramref name="fallback"/> when the atlas lacks it.</summary>
    private static Image Frame(string name, Transform parent, string sprite, Vector2 size, Color fallback)
    {
        var image = UiBlocks.SlicedImage(name, parent, null, size);
        // A frame is decoration and must not catch touches meant for the controls.
        image.RaycastTarget = false;
        return MapArtImage.On(image, sprite, fallback);
    }

    /// <summary>A nine-sliced button of the map atlas, gold without its sprite.</summary>
    private static Button ArtButton(string name, Transform parent, string sprite, Vector2 size, Vector2 at)
    {
        var button = UiBlocks.Button(name, parent, size, Color.White);
        // Only an Image can carry the atlas sprite; a button with another target graphic stays
        // plain white.
        if (button.TargetGraphic is Image image)
        {
            image.Type = ImageType.Sliced;
            MapArtImage.On(image, sprite, Gold);
        }
        button.SceneObject.RectTransform!.AnchoredPosition = at;
        return button;
    }
}
