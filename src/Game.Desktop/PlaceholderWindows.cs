using Game.UI;

namespace Game.Desktop;

/// <summary>The program's stand-in windows; registered before the game starts, since the window register names them.</summary>
public static class PlaceholderWindows
{
    /// <summary>Every class of the program marked <see cref="UIWindowAttribute"/>, as the build listed them.</summary>
    public static void RegisterTemplates() => WindowCatalog.Register(MarkedWindows.All);

    /// <summary>A game opened from the command line goes without the start page, its notice and its tutorial.</summary>
    public static void CloseAll()
    {
        var ui = UI_Manager.Instance;
        if (ui is null) return;
        if (ui.GetWindow<UI_PlaceholderNotice>() is { } notice) notice.Close(true);
        if (ui.GetWindow<UI_PlaceholderTitle>() is { } title) title.Close(true);
    }
}
