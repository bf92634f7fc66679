/*
 * Builds the object tree of the win-streak window and stores its movable parts in the fields of
 * the UI_WinStread component, which later fills and animates them. Build works from the outside
 * in: window and card, then the clipped day counter, then the clipped row of days, then the close
 * button. Number makes the two overlapping counter labels, and Item makes one day with both its
 * undone and its done look. The sizes here are also motion distances: the window reads the label
 * height, the item width and the row spacing from the built objects when it animates.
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
/// The win-streak window's template: the day counter (two numbers in a clipped box, so the turn shows as a roll),
/// and a clipped row of day items that slides left from the viewport's left edge.
/// </summary>
public static class UI_WinStreadTemplate
{
    public const string TitleTerm = "WinStreak_Title", DescTerm = "WinStreak_Desc";
    /// <summary>
    /// The widths fit together: 548 is five items and four gaps (5 * 100 + 4 * 12), so the sixth
    /// item starts out clipped. Sliding by one item and one gap moves the row 112, and its 660
    /// width then ends exactly at the viewport's right edge. Change one of these values and the
    /// others must follow.
    /// </summary>
    public const float Height = 720f, ItemWidth = 100f, ItemHeight = 140f, Spacing = 12f, ViewWidth = 548f;
    public const int ItemCount = 6;

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_WinStread>(UILayers.PopUp);
        BackKeyRunsOut(window);
        var card = Frame(window, Height, TitleTerm);
        var counter = Rect("DayAnimation", card, new Vector2(240f, 120f), new Vector2(0f, 170f));
        counter.SceneObject.AddComponent<RectMask>();
        window.DayAnimation = counter;
        window.Text_DayNow = Number("Text_DayNow", counter);
        window.Text_DayNext = Number("Text_DayNext", counter);
        // Hidden until UI_WinStread.InitUI finds a streak above 1; both numbers start in the same
        // place and would overlap.
        window.Text_DayNext.SceneObject.SetActive(false);
        Body("Text_Desc", card, DescTerm, new Vector2(0f, 60f), new Vector2(TextWidth, 90f), 30f);

        var view = Rect("DayView", card, new Vector2(ViewWidth, ItemHeight + 20f), new Vector2(0f, -110f));
        view.SceneObject.AddComponent<RectMask>();
        // The row's local x is 0 at the viewport's left edge, so sliding one item is a move to minus one item.
        var origin = Rect("RowOrigin", view, Vector2.Zero, new Vector2(-ViewWidth / 2f, 0f));
        var row = Rect("DayProgressGroup", origin, new Vector2(ItemCount * ItemWidth + (ItemCount - 1) * Spacing, ItemHeight));
        // With the pivot on the left edge, the row's x is the position of its first item, which
        // lets MoveItems slide to -112 without knowing the row's width.
        row.Pivot = new Vector2(0f, 0.5f);
        row.AnchoredPosition = Vector2.Zero;
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        // The layout only places the items and leaves their sizes alone; MoveItems reads the first
        // item's own width for its distance.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        window.DayProgressGroup = layout;
        // List order is day order: RefreshItem gives item i the day streak + i - 1, so a streak of
        // 3 fills the six items with days 2 to 7. A streak of 1 starts at day 1 instead.
        for (var i = 0; i < ItemCount; i++) window.ItemLists.Add(Item(row, i));

        var close = CloseCross(card, Height);
        close.SceneObject.Name = "Btn_Close";
        window.Btn_Close = close;
        return window.SceneObject;
    }

    private static UiText Number(string name, Transform counter)
    {
        // The label is as tall as the counter's clipping box, so a move of one label height, 120,
        // takes a number fully out of view.
        var label = Label(name, counter, "0", 96, Vector2.Zero, new Vector2(240f, 120f), Gold);
        label.Wrap = false;
        return label;
    }

    private static UIWinStreadItemSAComponent Item(Transform row, int index)
    {
        var size = new Vector2(ItemWidth, ItemHeight);
        var item = Rect("Item" + (index + 1), row, size).SceneObject.AddComponent<UIWinStreadItemSAComponent>();
        var plateSize = new Vector2(ItemWidth, ItemHeight - 30f);
        // The undone and done holders cover the same area, so with both active one would draw over
        // the other.
        var undone = Rect("UnCompleteState", item.Transform, size).SceneObject;
        var undonePlate = Picture("Plate", undone.Transform, RewardBoxArt.Sprite("streak_day"), plateSize, new Color(1f, 1f, 1f, 0.3f));
        var undoneBox = Picture("Image_UnCompleteBox", undone.Transform, RewardBoxArt.Sprite("streak_box"), plateSize, Amber);
        var done = Rect("CompleteState", item.Transform, size).SceneObject;
        var donePlate = Picture("Plate", done.Transform, RewardBoxArt.Sprite("streak_day_done"), plateSize, Gold);
        var doneBox = Picture("Image_CompleteBox", done.Transform, RewardBoxArt.Sprite("streak_box_done"), plateSize, Gold);
        var tick = Picture("Image_Complete", done.Transform, RewardBoxArt.Sprite("streak_tick"), new Vector2(56f, 56f), Felt);
        tick.RectTransform!.AnchoredPosition = new Vector2(0f, 10f);
        // The number sits at y -70 + 14 = -56, near the item's foot. The view is 20 taller than an
        // item, which leaves its lower edge unclipped.
        var day = Label("Text_Day", item.Transform, "0", 30, new Vector2(0f, -ItemHeight / 2f + 14f), new Vector2(ItemWidth, 30f), Ink);
        day.Wrap = false;
        item.UnCompleteState = undone;
        item.Image_UnCompleteBox = undoneBox.SceneObject;
        item.CompleteState = done;
        item.Image_CompleteBox = doneBox.SceneObject;
        item.Image_Complete = tick.SceneObject;
        item.Text_Day = day;
        // These two lists cut across the states: each holds the undone picture first and the done
        // one second, plates in one and boxes in the other.
        item.commonItems = [undonePlate.SceneObject, donePlate.SceneObject];
        item.boxItems = [undoneBox.SceneObject, doneBox.SceneObject];
        return item;
    }
}
