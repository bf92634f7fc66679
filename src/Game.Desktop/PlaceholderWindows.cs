using Game.UI;

namespace Game.Desktop;

/// <summary>The program's stand-in windows; registered before the game starts, since the window register names them.</summary>
public static class PlaceholderWindows
{
    /// <summary>Every class of the program marked <see cref="UIWindowAttribute"/>, as the build listed them.</summary>
    public static void RegisterTemplates() => WindowCatalog.Register(MarkedWindows.All);

    /// <summary>
    /// A game opened from the command line goes without the notice and its tutorial, and the start page steps aside
    /// as its Play does, so leaving the game shows the page again rather than an empty window.
    /// </summary>
    public static void MakeWayForGame()
    {
        var ui = UI_Manager.Instance;
        if (ui is null) return;
        if (ui.GetWindow<UI_PlaceholderNotice>() is { } notice) notice.Close(true);
        ui.GetWindow<UI_PlaceholderTitle>()?.StepAside();
    }
}
