using Engine;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// The window manager starts fresh layers for every scene that loads, the additive match-game scene too; windows
/// opened during start-up (a notice, a questionnaire) stay known to it across that load. The title page and its
/// background stay behind: they go with the pre-load scene.
/// </summary>
internal static class StartUpWindows
{
    public static List<(SceneObject Window, string Layer)> Open(UI_TitlePage page)
    {
        var open = new List<(SceneObject, string)>();
        var ui = UI_Manager.Instance;
        if (ui is null) return open;
        foreach (var layer in ui.GetRegisterLayerNames())
            if (ui.GetAllWindowByLayerName(layer) is { } windows)
                foreach (var window in windows)
                    if (!GoesWithScene(window, page)) open.Add((window, layer));
        return open;
    }

    public static void Keep(List<(SceneObject Window, string Layer)> open)
    {
        var ui = UI_Manager.Instance;
        if (ui is null) return;
        foreach (var (window, layer) in open)
            if (EngineObject.Exists(window)) ui.AddWindowToLayer(window, layer, UIAddType.eNone, false);
    }

    private static bool GoesWithScene(SceneObject window, UI_TitlePage page) =>
        ReferenceEquals(window, page.SceneObject) || window.GetComponent<UI_TitleBackground>() != null;
}
