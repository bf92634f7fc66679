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
}
