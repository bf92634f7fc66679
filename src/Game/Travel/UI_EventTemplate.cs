using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Text;
using Engine.Timeline;
using Engine.UI;
using Engine.UI.Lists;
using Game.BoardView;
using Game.Menus;
using Game.UI;
using static Game.BoardView.PlayScreenParts;

namespace Game.Travel;

/// <summary>
/// The travel map's template, 720 x 1280 portrait: the season's background (fixed, or moving inside its frame), the
/// list of stage cells over it, the title plate and countdown at the top, the
/// bottom bar with the album button, the start button with its hard mark and the collection target. The panel's opening clip slides the bars in.
/// </summary>
public static class UI_EventTemplate
{
    public const string OpenClip = "Anim/Travel/MapOpen";
    public const string CellTemplatePath = "Prefab/Travel/" + ItemEventSAComponent.NAME;
    public static readonly Vector2 ScreenSize = new(720f, 1280f);
    // The list runs under the bars: its first and last stages can still be scrolled clear of them.
    public const int PadTop = 230, PadBottom = 260;
    public const float CellSpacing = 0f;
    public const float TopY = 540f, BottomY = -530f, SideX = 262f, SideY = BottomY;

    public static SceneObject Build()
    {
        var w = WindowTemplate.NewWindow<UI_Event>(UILayers.PopUp);
        var root = w.Transform;
        UiBlocks.Cover("Bg", root, Felt);
        Background(w, root);
        var panel = Rect("Panel", root, ScreenSize);
        panel.SceneObject.AddComponent<CanvasGroup>();
        List(w, panel);
        TopBar(w, Rect("Top", panel, new Vector2(720f, 200f), new Vector2(0f, TopY)));
        BottomBar(w, panel);
        // The target sits in the bottom bar beside the start button, clear of the stages' columns.
        Target(w, Rect("Side", panel, new Vector2(180f, 200f), new Vector2(SideX, SideY)));
        if (Resources.Load<AnimationClip>(OpenClip) is { } clip) w.playable = EffectTimeline.Add(panel.SceneObject, panel.SceneObject, clip);
        return w.SceneObject;
    }

    private static void Background(UI_Event w, Transform root)
    {
        var frame = Rect("Zo_BG", root, ScreenSize);
        frame.SceneObject.AddComponent<RectMask>();
        w.Zo_EventPic = Image("Zo_EventPic", frame, ScreenSize, null, Color.White, active: false);
        // The moving picture stands on the frame's bottom edge and is lowered as the list scrolls up.
        var holder = Rect("Zo_EventMoveFrame", frame, ScreenSize, new Vector2(0f, -ScreenSize.Y / 2f));
        holder.Pivot = new Vector2(0.5f, 0f);
        var moving = Image("Zo_EventMovePic", holder, ScreenSize, null, Color.White, active: false);
        var rect = moving.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        w.Zo_EventMovePic = moving;
    }

    private static void List(UI_Event w, Transform panel)
    {
        var list = MetaWindowParts.RecyclingList("scroller", panel, ScreenSize, Vector2.Zero, CellSpacing, new RectOffset(0, 0, PadTop, PadBottom));
        w.scroller = list;
        var template = MetaWindowParts.TemplateOf(CellTemplatePath, static () => ItemEventSAComponent.BuildTemplate(null).SceneObject);
        var cell = EngineObject.Instantiate(template, panel);
        cell.Name = "cellViewTemplate";
        cell.SetActive(false);
        w.cellViewTemplate = cell.GetComponent<ItemEventSAComponent>();
    }

    private static void TopBar(UI_Event w, Transform top)
    {
        w.Btn_Back = MapButton("Btn_Back", top, new Vector2(96f, 96f), new Vector2(-300f, 20f), TravelMapArt.BackButton, Amber);
        MapLabel("Mark", w.Btn_Back.Transform, "<", 48, Vector2.Zero, new Vector2(80f, 80f), Ivory);
        var plate = MapArtImage.On(Image("Zo_TitlePlate", top, new Vector2(480f, 110f), null, Ink), TravelMapArt.TitlePlate, Ink);
        plate.RectTransform!.AnchoredPosition = new Vector2(0f, 20f);
        w.Text_Title_Event = SmallWindowParts.Fit(MapLabel("Text_Title_Event", plate.Transform, string.Empty, 46, Vector2.Zero, new Vector2(420f, 80f), Ivory));
        var timer = MapArtImage.On(Image("Zo_TimerPlate", top, new Vector2(280f, 60f), null, Ink), TravelMapArt.TimerPlate, Ink);
        timer.RectTransform!.AnchoredPosition = new Vector2(0f, -70f);
        w.Text_EventTime = MapLabel("Text_EventTime", timer.Transform, "0d 0h 0m", 32, Vector2.Zero, new Vector2(250f, 50f), Gold);
    }

    private static void Target(UI_Event w, Transform side)
    {
        w.Btn_Target = MapButton("Btn_Target", side, new Vector2(116f, 116f), new Vector2(0f, 18f), TravelMapArt.TargetButton, Gold);
        // The button's own mark, a gift: it scrolls to the next reward; an item on the level to play covers it.
        var mark = MapArtImage.On(Image("Zo_Target_Mark", w.Btn_Target.Transform, new Vector2(64f, 64f), null, Clear), TravelMapArt.RewardBoxMarker, Clear);
        mark.RaycastTarget = false;
        // Clear until the item's icon arrives.
        w.Zo_Target_Item = Image("Zo_Target_Item", w.Btn_Target.Transform, new Vector2(84f, 84f), null, Clear);
        var back = MapArtImage.On(Image("Slider_Target", side, new Vector2(170f, 30f), null, new Color(0f, 0f, 0f, 0.5f)),
            TravelMapArt.TargetSliderBack, new Color(0f, 0f, 0f, 0.5f));
        back.RectTransform!.AnchoredPosition = new Vector2(0f, -62f);
        var fill = MapArtImage.On(Image("Fill", back.Transform, Vector2.Zero, null, Gold), TravelMapArt.TargetSliderFill, Gold);
        UiBlocks.Fill(fill.RectTransform!);
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        w.Slider_Target = slider;
        w.Text_Target_ItemValue = MapLabel("Text_Target_ItemValue", side, "0/0", 24, new Vector2(0f, -62f), new Vector2(160f, 30f), Ivory);
    }

    private static void BottomBar(UI_Event w, Transform panel)
    {
        var bar = MapArtImage.On(Image("Bottom", panel, new Vector2(720f, 220f), null, new Color(0f, 0f, 0f, 0.35f)),
            TravelMapArt.BottomBar, new Color(0f, 0f, 0f, 0.35f));
        bar.RectTransform!.AnchoredPosition = new Vector2(0f, BottomY);
        var t = bar.Transform;
        // The collect fly lands on the album button's first child, its picture.
        w.Btn_EventCollect = MapButton("Btn_EventCollect", t, new Vector2(110f, 110f), new Vector2(-255f, -10f), TravelMapArt.AlbumButton, Gold);
        Picture("Icon_Album", w.Btn_EventCollect.Transform, Sprite(MainMenuArt.Atlas, "home_icon_collect"), new Vector2(80f, 80f), Clear);
        w.Zo_EventCollectPoint = Icon("Zo_EventCollectPoint", w.Btn_EventCollect.Transform, Kit("badge_red_dot"), new Vector2(36f, 36f),
            new Vector2(42f, 42f)).SceneObject;
        w.Zo_EventCollectPoint.SetActive(false);
        w.FX_JourneyCollectFlyget = Group("FX_JourneyCollectFlyget", w.Btn_EventCollect.Transform, new Vector2(110f, 110f), Vector2.Zero);
        w.FX_JourneyCollectFlyget.SetActive(false);

        w.Btn_Start = MapButton("Btn_Start", t, new Vector2(320f, 110f), new Vector2(0f, -10f), TravelMapArt.StartButton, Gold);
        w.Text_Start = SmallWindowParts.Fit(MapLabel("Text_Start", w.Btn_Start.Transform, UI_Event.StartTerm, 40, Vector2.Zero, new Vector2(280f, 80f), Ink));
        w.Text_Continue = SmallWindowParts.Fit(MapLabel("Text_Continue", w.Btn_Start.Transform, UI_Event.ContinueTerm, 40, Vector2.Zero, new Vector2(280f, 80f), Ink));
        w.Text_Continue.SceneObject.SetActive(false);
        w.Hard = Mark("Hard", t, out w.Text_Hard);
        w.SuperHard = Mark("SuperHard", t, out w.Text_SuperHard);
        w.Zen = Mark("Zen", t, out w.Text_Zen);
    }

    // The marks sit on the start button's top edge; only the hard one is driven.
    private static SceneObject Mark(string name, Transform bar, out Engine.UI.Text label)
    {
        var mark = MapArtImage.On(Image(name, bar, new Vector2(120f, 50f), null, Color.FromBytes(0xC0, 0x39, 0x2B)), TravelMapArt.HardMark,
            Color.FromBytes(0xC0, 0x39, 0x2B));
        mark.RectTransform!.AnchoredPosition = new Vector2(0f, 62f);
        label = SmallWindowParts.Fit(MapLabel("Text_" + name, mark.Transform, UI_Event.HardTerm, 28, Vector2.Zero, new Vector2(110f, 44f), Ivory));
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    private static Button MapButton(string name, Transform parent, Vector2 size, Vector2 at, string sprite, Color fallback)
    {
        var button = MapArtImage.On(UiBlocks.Button(name, parent, size, fallback), sprite, fallback);
        button.SceneObject.RectTransform!.AnchoredPosition = at;
        return button;
    }

    // The window writes these texts itself (titles, times, terms looked up when it opens).
    private static Engine.UI.Text MapLabel(string name, Transform parent, string text, float size, Vector2 at, Vector2 box, Color color)
    {
        var label = Label(name, parent, text, size, at, box, color);
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
