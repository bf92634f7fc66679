/*
 * Wraps a collection cell in a framed plate, so that rows can copy both from one template and pass
 * data through the frame.
 */
using System.Numerics;
using Engine;
using static Game.BoardView.PlayScreenParts;

namespace Game.Menus;

/// <summary>The frame of a travel collection cell; it hands its data to the cell inside.</summary>
public sealed class EventCollect_ItemBgSAComponent : Component
{
    public const string Address = "Prefab/UI/Collect/EventCollect_ItemBg";
    public static readonly Vector2 Size = new(180f, 180f);

    public EventCollect_ItemSAComponent? EventCollect_Item;

    public static Engine.ObjectTemplate Template() => MetaWindowParts.TemplateOf(Address, () => Build(null).SceneObject);

    public static EventCollect_ItemBgSAComponent Build(Transform? parent)
    {
        var frame = MetaWindowParts.Root("EventCollect_ItemBg", parent, Size, MetaArt.SlotFrame, new Color(1f, 1f, 1f, 0.4f));
        var bg = frame.SceneObject.AddComponent<EventCollect_ItemBgSAComponent>();
        bg.EventCollect_Item = EventCollect_ItemSAComponent.Build(frame.Transform);
        return bg;
    }

    /// <summary>
    /// Has to run before the inner cell's Start, which reads the id and the lock once. Without an
    /// inner cell the call does nothing.
    /// </summary>
    public void InitWithData(string collectId, bool isLock) => EventCollect_Item?.InitWithData(collectId, isLock);
}
