using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Game.BoardView;

namespace Game.Menus;

/// <summary>
/// The menus' skeletons: the template makes the graphic and names its data; the data is loaded when the window
/// starts (a missing file is one logged error, and the window goes on without the animation).
/// </summary>
public static class MenuSkeletons
{
    public static SkeletonGraphic Graphic(string name, Transform parent, Vector2 size)
    {
        var graphic = PlayScreenParts.Rect(name, parent, size).SceneObject.AddComponent<SkeletonGraphic>();
        graphic.RaycastTarget = false;
        return graphic;
    }

    /// <summary>Gives <paramref name="graphic"/> the data at <paramref name="path"/> unless it has some already.</summary>
    public static void Ensure(SkeletonGraphic? graphic, string path)
    {
        if (graphic == null || graphic.SkeletonDataAsset != null) return;
        graphic.SkeletonDataAsset = Resources.Load<SkeletonDataAsset>(path);
    }
}
