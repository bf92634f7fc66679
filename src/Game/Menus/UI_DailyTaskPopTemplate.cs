/*
 * Builds the object tree of the task pop-up and stores in the window's fields the views that
 * UI_DailyTaskPop later drives. Texts start empty or as "0/0", since the task is not known until
 * the window's Init. TileCard is shared with the rows of the daily task window, so a change to its
 * sizes shows in both places.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.BoardView;
using Game.UI;
using static Game.BoardView.PlayScreenParts;

namespace Game.Menus;

/// <summary>
/// The task pop-up's template: a card near the top of the screen over a clear panel that takes every touch, the
/// task's tile, text, bar and count, and the stamp that lands on a completed task.
/// </summary>
public static class UI_DailyTaskPopTemplate
{
    public static readonly Vector2 CardSize = new(620f, 220f);

    public static SceneObject Build()
    {
        var w = WindowTemplate.NewWindow<UI_DailyTaskPop>(UILayers.PopUp);
        SwallowBackKey(w);
        var cover = UiBlocks.Cover("Panel_DailyTaskPop", w.Transform, Clear);
        // The button makes the cover a touch target over the whole screen; it gets no listener
        // here, and with the tint off a press does not colour the clear cover.
        w.Panel_DailyTaskPop = cover.SceneObject.AddComponent<Button>();
        w.Panel_DailyTaskPop.TargetGraphic = cover;
        w.Panel_DailyTaskPop.UseColorTint = false;
        var card = Card("Panel", w.Transform, CardSize, new Vector2(0f, 420f)).Transform;
        var frame = Icon("Icon_Task", card, Sprite(UI_DailyTask_ZenTemplate.Atlas, UI_DailyTask_ZenTemplate.TileFrame), new Vector2(104f, 124f), new Vector2(-238f, 0f));
        // The tile must stay a direct child of the frame: the window's Init hides the frame by
        // switching off the tile's parent.
        w.targetBlockView = TileCard(frame.Transform);
        w.Text_TaskDesc = SmallWindowParts.Fit(Label("Text_TaskDesc", card, string.Empty, 32, new Vector2(0f, 40f), new Vector2(340f, 84f), Ink, wrap: true));
        w.Task_bar = Bar("Task_bar", card, new Vector2(340f, 32f), new Vector2(0f, -46f));
        w.Task_bar.MinValue = 0f;
        w.Text_Task_Value = Label("Text_Task_Value", w.Task_bar.Transform, "0/0", 24, Vector2.Zero, new Vector2(200f, 30f), Ivory);
        // The stamp is a picture inside a group because the window scales the group while it fades
        // the picture.
        w.Zo_Complate = Group("Zo_Complate", card, new Vector2(120f, 120f), new Vector2(234f, 0f));
        w.Zo_Complate_Show = Picture("Zo_Complate_Show", w.Zo_Complate.Transform, Sprite(UI_DailyTask_ZenTemplate.Atlas, UI_DailyTask_ZenTemplate.Stamp), new Vector2(120f, 120f), Gold);
        return w.SceneObject;
    }

    public static CardView TileCard(Transform frame)
    {
        var obj = SceneObject.CreateUI("targetBlockView", frame);
        obj.RectTransform!.SizeDelta = new Vector2(80f, 100f);
        var view = obj.AddComponent<CardView>();
        view.bgImage = Icon("Bg", obj.Transform, null, new Vector2(80f, 100f), Vector2.Zero);
        view.faceImage = Icon("Face", obj.Transform, null, new Vector2(70f, 88f), Vector2.Zero);
        // No sprite is set yet, so both images start with the Clear colour until a tile is shown
        // on the card.
        view.bgImage.Color = view.faceImage.Color = Clear;
        return view;
    }
}
