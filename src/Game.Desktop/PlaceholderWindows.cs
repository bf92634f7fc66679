using Game.UI;

namespace Game.Desktop;

/// <summary>The program's stand-in windows; registered before the game starts, since the window register names them.</summary>
public static class PlaceholderWindows
{
    public static void RegisterTemplates()
    {
        WindowTemplate.Register<UI_PlaceholderTitle>(UI_PlaceholderTitle.BuildTemplate);
        WindowTemplate.Register<UI_PlaceholderNotice>(UI_PlaceholderNotice.BuildTemplate);
    }

    /// <summary>A game opened from the command line goes without the start page, its notice and its tutorial.</summary>
    public static void CloseAll()
    {
        var ui = UI_Manager.Instance;
        if (ui is null) return;
        if (ui.GetWindow<UI_PlaceholderNotice>() is { } notice) notice.Close(true);
        if (ui.GetWindow<UI_PlaceholderTitle>() is { } title) title.Close(true);
    }
}
