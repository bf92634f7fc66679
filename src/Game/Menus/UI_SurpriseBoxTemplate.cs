/*
 * Builds the surprise box window and fills the fields that UI_SurpriseBox works with. Build makes
 * the card, the items and the collect panel, LuckBarParts adds the bar and its arrow, and Segment
 * makes one toggle per multiplier. The window depends on this layout at run time: it reads the
 * bar's position and left padding to place the boundaries, finds each highlight by its name, and
 * takes a toggle's place in selectItems as its segment number.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.SmallWindowParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The surprise box's template: the box, its two prop items, and the luck bar of five multiplier segments with the
/// arrow above it. Bar and arrow share one parent, drawn at a smaller scale so the bar's 894 units fit the card.
/// </summary>
public static class UI_SurpriseBoxTemplate
{
    public const string TitleTerm = "Surprise_Title", TipTerm = "Surprise_Tip", LuckTerm = UI_RewardTemplate.AdTerm;
    public const float Height = 1040f, BarScale = 0.6f, BarHeight = 110f;
    public const int Segments = 5, LeftMargin = 4, RightMargin = 5;

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_SurpriseBox>(UILayers.PopUp);
        SwallowBackKey(window);
        var card = Frame(window, Height, TitleTerm);
        window.MainCanvas = card.SceneObject.GetComponent<CanvasGroup>();
        var box = Rect("AdsBoxShow", card, UI_RewardTemplate.BoxSize, new Vector2(0f, 240f));
        window.AdsBoxShow = box.SceneObject;
        window.SkeletonBox = RewardBoxArt.Box("SkeletonBox", box.Transform, UI_RewardTemplate.BoxSize);
        window.RewardItem1 = UI_RewardTemplate.Item("RewardItem1", card, "prop_shuffle", new Vector2(-110f, 30f), "Text_Level_1", out window.Text_Level_1);
        window.RewardItem2 = UI_RewardTemplate.Item("RewardItem2", card, "prop_hint", new Vector2(110f, 30f), "Text_Level_2", out window.Text_Level_2);

        // Tip, bar and both buttons hang under this panel so that a claim hides them in one step,
        // while the items, being children of the card, stay visible for their flight.
        var panel = Rect("Panel_collect", card, new Vector2(SmallWindowParts.CardWidth, 420f), new Vector2(0f, -260f));
        window.Panel_collect = panel.SceneObject.AddComponent<CanvasGroup>();
        // Between the prop counts and the arrow, clear of both.
        Body("Text_Tip", panel, TipTerm, new Vector2(0f, 165f), new Vector2(TextWidth, 44f), 30f);
        LuckBarParts(window, panel);
        // No caption term here, since the window writes this text itself with the current
        // multiplier.
        window.Btn_AD = Button("Btn_AD", panel, new Vector2(440f, 110f), new Vector2(0f, -50f), null);
        window.Text_Level_Luck = UI_RewardTemplate.AdCaption(window.Btn_AD.Transform, LuckTerm);
        // AdCaption names its object "Text_Level"; this one is renamed to match its field.
        window.Text_Level_Luck.SceneObject.Name = "Text_Level_Luck";
        window.Btn_Collect = WideButton("Btn_Collect", panel, UI_RewardTemplate.CollectTerm, new Vector2(0f, -165f), primary: false);

        // A child of the window and not of the card, so the card's canvas group does not affect
        // it.
        var fly = Rect("FlyArea", window.Transform, new Vector2(720f, 1280f));
        fly.SceneObject.SetActive(false);
        window.FlyArea = fly.SceneObject;
        return window.SceneObject;
    }

    private static void LuckBarParts(UI_SurpriseBox window, Transform panel)
    {
        var area = Rect("LuckArea", panel, new Vector2(2f * LuckBar.HalfRange, 2f * BarHeight), new Vector2(0f, 70f));
        // Scaling the parent leaves the local units of bar and arrow unscaled, so the window can
        // calculate with the LuckBar values directly. The area's height of 220 shows as 132.
        area.LocalScale = new Vector3(BarScale, BarScale, 1f);
        var bar = Picture("rect_MoveArea", area, RewardBoxArt.Sprite("luck_bar"), new Vector2(2f * LuckBar.HalfRange, BarHeight), new Color(0f, 0f, 0f, 0.45f));
        bar.RectTransform!.AnchoredPosition = new Vector2(0f, -20f);
        window.rect_MoveArea = bar.RectTransform;
        var layout = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // The window reads the left padding back for its boundaries. Spacing is 0 and child sizes
        // are not controlled, so segments sit edge to edge at their own width, starting from the
        // left margin.
        layout.Padding = new RectOffset(LeftMargin, RightMargin, 0, 0);
        layout.Spacing = 0f;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = Engine.Text.TextAnchor.MiddleLeft;
        var group = bar.SceneObject.AddComponent<ToggleGroup>();
        // With switching off disallowed, a lit segment goes dark only when another one takes over.
        group.AllowSwitchOff = false;
        // Added from left to right, because the list index selects the multiplier.
        for (var i = 0; i < Segments; i++) window.selectItems.Add(Segment(bar.Transform, i, group));
        var arrow = Picture("LuckArrow", area, RewardBoxArt.Sprite("luck_arrow"), new Vector2(64f, 72f), Gold);
        // Starts at the left end of the sweep. The height is 55 + 16 = 71; with centred pivots the
        // arrow's lower edge is at 35, just where the top of the bar lies.
        arrow.RectTransform!.AnchoredPosition = new Vector2(-LuckBar.HalfRange, BarHeight * 0.5f + 16f);
        window.LuckArrow = arrow.RectTransform;
    }

    private static Toggle Segment(Transform bar, int position, ToggleGroup group)
    {
        var size = new Vector2(LuckBar.SegmentWidth, BarHeight - 10f);
        // Position 2 is the middle of the five and gets its own sprite and colour.
        var plate = Picture("Item" + (position + 1), bar, RewardBoxArt.Sprite(position == 2 ? "luck_cell_best" : "luck_cell"), size,
            position == 2 ? Gold : Amber);
        // OnSegment looks this child up as "On". It is 8 units larger than the plate, so it stands
        // out 4 on each side, and it starts hidden until the arrow reaches the segment.
        var on = Picture("On", plate.Transform, RewardBoxArt.Sprite("luck_cell_on"), size + new Vector2(8f, 8f), new Color(1f, 1f, 1f, 0.5f));
        on.SceneObject.SetActive(false);
        var label = Label("Text_Mul", plate.Transform, "x" + LuckBar.MultiplierAt(position), 52, Vector2.Zero, size - new Vector2(12f, 8f), Ivory);
        label.Wrap = false;
        var toggle = plate.SceneObject.AddComponent<Toggle>();
        // Taps must not pick a multiplier; the window sets IsOn from code as the arrow passes.
        toggle.Interactable = false;
        toggle.Group = group;
        return toggle;
    }
}
