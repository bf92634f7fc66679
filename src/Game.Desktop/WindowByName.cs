using Engine;
using Game.BoardView;
using Game.UI;

namespace Game.Desktop;

/// <summary>Opens a registered window by its name alone, in the layer its own template names.</summary>
public static class WindowByName
{
    /// <summary>The opened window, with its opener's sample data given (<see cref="SampleOpeners"/>); null (logged once) when it cannot open.</summary>
    public static UI_WindowBase? Open(string windowName)
    {
        var ui = UI_Manager.IsInstantiated ? UI_Manager.Instance : null;
        var layer = ui is null ? null : LayerOf(ui, windowName);
        if (ui is null || string.IsNullOrEmpty(layer))
        {
            PlayWindows.LogMissing(windowName);
            return null;
        }
        var window = PlayWindows.Open(windowName, layer);
        if (window is not null) SampleOpeners.Prepare(window);
        return window;
    }

    /// <summary>
    /// The layer the window's template joins. A copy is built under an inactive holder, so none of its components
    /// wakes, and destroyed at once; a window registered by asset reference has no template here and names none.
    /// </summary>
    public static string? LayerOf(UI_Manager ui, string windowName)
    {
        if (!ui.GetRegisterPrototypeWindowDic().TryGetValue(windowName, out var template) || template is null) return null;
        var holder = new SceneObject("(layer probe) " + windowName);
        holder.SetActive(false);
        try
        {
            var copy = EngineObject.Instantiate(template, holder.Transform);
            return copy.GetComponent<UI_Window>()?.registerLayerName_;
        }
        finally
        {
            EngineObject.DestroyImmediate(holder);
        }
    }
}
