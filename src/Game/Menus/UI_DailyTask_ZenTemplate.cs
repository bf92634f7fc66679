/*
 * Builds the daily task window and the template its rows are copied from. Build creates the panel
 * from top to bottom and fills the fields of UI_DailyTask_Zen, while Row does the same for one row
 * and its component. The list starts empty: the window copies RowTemplate into it and calls
 * PlaceRow for each copy. Sprite names and sizes are constants here, and the task pop-up uses some
 * of the same sprites.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Game.BoardView;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.MenuParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The daily task window's template: a panel with the title and close button, the task character beside the reward
/// bar (two lock marks over it, the gift at its end), the countdown, and the list the task rows are copied into.
/// </summary>
public static class UI_DailyTask_ZenTemplate
{
    public const string Atlas = "Atlas/UI/DailyTask", CharacterSkeleton = "Anim/Skeletons/DailyTaskCharacter";
    public const string RowPlate = "task_row", Stamp = "task_stamp", LockMark = "task_lock", TileFrame = "task_tile_frame", Clock = "task_clock";
    public const string TitleTerm = "MainMenu_Tasks", GoTerm = "DailyTask_Go", ResetTerm = "DailyTask_Reset";
    public const string RowAddress = "Prefab/UI/DailyTaskItem_Zen";

    public static readonly Vector2 PanelSize = new(660f, 1120f), RowSize = new(600f, 170f);
    /// <summary>
    /// The step is the row height of 170 plus a gap of 20.
    /// </summary>
    public const float FirstRowY = 150f, RowStep = 190f;

    public static SceneObject Build()
    {
        var w = WindowTemplate.NewWindow<UI_DailyTask_Zen>(UILayers.PopUp);
        SmallWindowParts.BackKeyRunsOut(w);
        var root = w.Transform;
        Dim(root);
        var panel = Panel("Panel", root, PanelSize, "PopIn", "PopOut").Transform;
        Title(panel, TitleTerm, 500f);
        w.Btn_Close = Close("Close", panel, new Vector2(272f, 505f));

        w.Skeleton_Character = Skeleton("Skeleton_Character", panel, CharacterSkeleton, new Vector2(180f, 200f));
        // Skeleton takes only a size, so the position is set afterwards.
        w.Skeleton_Character.SceneObject.RectTransform!.AnchoredPosition = new Vector2(-225f, 350f);

        w.Reward_bar = Bar("Reward_bar", panel, new Vector2(300f, 32f), new Vector2(30f, 330f));
        w.Reward_bar.MinValue = 0f;
        // Has the bar's width and position, so x values in the group match points on the bar. From
        // the left edge, -50 and 50 are 100 and 200 of 300, which is one and two tasks done when
        // the day has three.
        var locks = Group("Lock", panel, new Vector2(300f, 60f), new Vector2(30f, 330f));
        w.Lock = locks;
        // The window finds the locks by child index, so this one has to be created first, and
        // nothing may be added to the group before them.
        LockMarkAt("Lock_1", locks.Transform, -50f);
        LockMarkAt("Lock_2", locks.Transform, 50f);

        // The bar ends at x = 30 + 150 = 180 and the gift begins at 250 - 60 = 190, so they stand
        // 10 apart.
        var gift = Rect("Zo_Gift", panel, new Vector2(120f, 120f), new Vector2(250f, 340f)).Transform;
        var closed = Reward("reward_box");
        // White leaves the sprite's own colours as they are; without a sprite, amber keeps the box
        // visible.
        w.Reward_Box_Close = UiBlocks.Button("Reward_Box_Close", gift, new Vector2(120f, 120f), closed is null ? Amber : Color.White, closed);
        // A child of the closed box, so the dot disappears with it once the gift is claimed.
        w.Obj_BoxRed = Picture("Obj_BoxRed", w.Reward_Box_Close.Transform, Kit("badge_red_dot"), new Vector2(36f, 36f), new Color(0.85f, 0.2f, 0.15f, 1f)).SceneObject;
        w.Obj_BoxRed.RectTransform!.AnchoredPosition = new Vector2(44f, 44f);
        w.Reward_Box_Open = Picture("Reward_Box_Open", gift, Reward("reward_box_base"), new Vector2(120f, 120f), Gold).SceneObject;
        // Both boxes take the same place; the window's RefreshRewardBox shows one or the other by
        // the claim status.
        w.Reward_Box_Open.SetActive(false);

        Icon("Icon_Clock", panel, Sprite(Atlas, Clock), new Vector2(40f, 40f), new Vector2(-170f, 215f));
        var reset = Fit(Caption("Text_Reset", panel, ResetTerm, 28, new Vector2(-20f, 215f), new Vector2(240f, 44f)), 16f);
        // Aligned right so the caption ends next to the time: its right edge is at -20 + 120 =
        // 100, where the time label begins (180 - 80).
        reset.Alignment = Engine.Text.TextAnchor.MiddleRight;
        w.Text_Time = Label("Text_Time", panel, "00:00:00", 30, new Vector2(180f, 215f), new Vector2(160f, 44f), Ink);

        w.Zo_TaskList = Rect("Zo_TaskList", panel, new Vector2(600f, 620f), new Vector2(0f, -90f)).Transform;
        w.DailyTaskItem_Zen = RowTemplate();
        return w.SceneObject;
    }

    /// <summary>Places row <paramref name="index"/> of the list from the top.</summary>
    public static void PlaceRow(SceneObject row, int index)
    {
        // Rows go down from the first: index 0 is at 150, 1 at -40 and 2 at -230.
        if (row.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(0f, FirstRowY - index * RowStep);
    }

    // A padlock over the bar that opens ("Unlock": a lift and fade) when its task count is reached.
    private static void LockMarkAt(string name, Transform locks, float x)
    {
        var mark = Icon(name, locks, Sprite(Atlas, LockMark), new Vector2(48f, 56f), new Vector2(x, 0f));
        // The clip below fades Alpha, so the mark carries a CanvasGroup.
        mark.SceneObject.AddComponent<CanvasGroup>();
        // The name must be the one PlayUnlock asks for, and the length matches the last key of all
        // three curves.
        var clip = new AnimationClip(UI_DailyTask_Zen.UnlockClip, 0.5f);
        clip.SetCurve(string.Empty, AnimatedProperty.ScaleX, AnimationCurve.EaseInOut(0f, 1f, 0.5f, 1.4f));
        clip.SetCurve(string.Empty, AnimatedProperty.ScaleY, AnimationCurve.EaseInOut(0f, 1f, 0.5f, 1.4f));
        clip.SetCurve(string.Empty, AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.5f, 0f));
        mark.SceneObject.AddComponent<ClipPlayer>().AddClip(clip);
    }

    /// <summary>
    /// Registers the row on the first call and returns the registered one after that, so building
    /// the window again does not register it twice. A template already stored under this address is
    /// used as it is.
    /// </summary>
    public static ObjectTemplate RowTemplate() =>
        Templates.Contains(RowAddress) ? Templates.Get(RowAddress)! : Templates.Register(RowAddress, () => Row().SceneObject);

    public static DailyTaskItem_ZenSAComponent Row()
    {
        var sprite = Sprite(Atlas, RowPlate);
        // Built without a parent, because it serves as a source for copies; the window passes the
        // list as parent when it copies a row.
        var plate = UiBlocks.Panel("DailyTaskItem_Zen", null!, RowSize, sprite is null ? Ivory : Color.White, sprite);
        var t = plate.Transform;
        var row = plate.SceneObject.AddComponent<DailyTaskItem_ZenSAComponent>();
        var frame = Icon("Icon_Task", t, Sprite(Atlas, TileFrame), new Vector2(104f, 124f), new Vector2(-236f, 0f));
        row.Icon_Task = frame.SceneObject;
        row.targetBlockView = UI_DailyTaskPopTemplate.TileCard(frame.Transform);
        row.Text_TaskDesc = SmallWindowParts.Fit(Label("Text_TaskDesc", t, string.Empty, 30, new Vector2(-20f, 34f), new Vector2(300f, 80f), Ink, wrap: true));
        row.Text_TaskDesc.Alignment = Engine.Text.TextAnchor.MiddleLeft;
        row.Task_bar = Bar("Task_bar", t, new Vector2(300f, 30f), new Vector2(-20f, -40f));
        row.Task_bar.MinValue = 0f;
        // Lets the bar stand between whole counts.
        row.Task_bar.WholeNumbers = false;
        row.Text_Task_Value = Label("Text_Task_Value", row.Task_bar.Transform, "0/0", 24, Vector2.Zero, new Vector2(200f, 30f), Ivory);
        row.Btn_TaskPlay = SmallWindowParts.WideButton("Btn_TaskPlay", t, GoTerm, new Vector2(210f, 0f), width: 140f);
        // WideButton is given only a width here, so the height of 90 is set afterwards to fit the
        // row.
        row.Btn_TaskPlay.SceneObject.RectTransform!.SizeDelta = new Vector2(140f, 90f);
        row.Zo_Complate_Show = Icon("Zo_Complate_Show", t, Sprite(Atlas, Stamp), new Vector2(120f, 120f), new Vector2(210f, 0f));
        // The stamp lies over the play button at the same position, so it starts hidden to leave
        // the button visible.
        row.Zo_Complate_Show.SceneObject.SetActive(false);
        return row;
    }
}
