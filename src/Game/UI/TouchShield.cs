using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The full-screen blocker: a clear image that takes every tap while its overlay canvas is enabled.</summary>
public static class TouchShield
{
    public const string ObjectName = "(singleton)UI_ShieldTouches";
    public const int SortingOrder = 9999;

    public static Canvas Create()
    {
        var obj = SceneObject.CreateUI(ObjectName);
        EngineObject.DontDestroyOnLoad(obj);
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        var image = UiBlocks.Stretch("Shield", obj.Transform).SceneObject.AddComponent<Image>();
        image.Color = new Color(0, 0, 0, 0);
        image.RaycastTarget = true;
        canvas.Enabled = false;
        return canvas;
    }
}
