using System.Numerics;
using Engine;
using Engine.UI;
using Game.BoardView;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// The door's template: a clear full-screen cover that takes every tap while the door runs, and the door skeleton
/// over the whole reference screen. The back key does nothing while it is up.
/// </summary>
public static class UI_LoadingTemplate
{
    public const string DoorSkeleton = "Anim/Skeletons/Door";

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_Loading>(UILayers.TopMost);
        PlayScreenParts.SwallowBackKey(window);
        var shield = UiBlocks.Cover("Shield", window.Transform, PlayScreenParts.Clear);
        shield.RaycastTarget = true;
        window.Cover = MenuSkeletons.Graphic("Cover", window.Transform, new Vector2(720f, 1280f));
        window.coverSkeletonPath = DoorSkeleton;
        return window.SceneObject;
    }
}
