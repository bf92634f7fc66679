using Engine;
using Game.Menus;
using Game.UI;

namespace Game.Desktop;

/// <summary>Whether the first screen a player can use takes touch yet: what a script's "+N" lines count from.</summary>
public static class FirstScreen
{
    public const string DoorWindow = "UI_Loading";

    /// <summary>The board takes touch (<see cref="Program.IsBoardLive"/>), or the home screen does.</summary>
    public static bool TakesTouch() => Program.IsBoardLive() || IsHomeScreenLive();

    /// <summary>The home screen is shown and not locked, with neither the touch shield nor the door over it.</summary>
    public static bool IsHomeScreenLive()
    {
        var ui = UI_Manager.Instance;
        if (ui is null || ui.GetWindow<UI_MainMenu>() is not { } home) return false;
        return home.SceneObject.ActiveInHierarchy && !home.IsLocked && !ui.IsShieldTouches() && !ui.IsWindowExist(DoorWindow);
    }
}
