using System.Numerics;
using Engine;
using Game.Core.Assets;
using Game.State;

namespace Game.Menus;

/// <summary>
/// The reward preview a box button shows: one "ItemBox" per window, made on first use (again after it closed
/// itself), hung at the top centre of the box's parent with the box's props.
/// </summary>
public static class ItemBoxPreview
{
    public static void Place(ref SceneObject? box, Transform? parent, List<GamePropData>? props)
    {
        if (!EngineObject.Exists(box)) box = AddressableManager.GetInstance()?.InstantiateObject(ItemBoxComponent.Address);
        if (box == null) return;
        box.Transform.SetParent(parent, false);
        if (box.RectTransform is { } rect && parent?.SceneObject.RectTransform is { } area)
            rect.AnchoredPosition = new Vector2(area.SizeDelta.X * 0.5f, area.SizeDelta.Y);
        box.Transform.LocalScale = Vector3.One;
        if (box.GetComponent<ItemBoxComponent>() is not { } component) return;
        component.datas = props;
        component.RefreshUI();
    }
}
