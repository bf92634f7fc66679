using Engine;
using Game.UI;

namespace Game.Menus;

/// <summary>The settings pop-up; its view and switches come with the menus. The openers set these three first.</summary>
[UIWindow]
public class UI_OptionNew : UI_WindowBase
{
    public const string NAME = "UI_OptionNew";

    /// <summary>Opened from the home screen: decides which group of controls shows.</summary>
    public bool _isMainMenu;

    /// <summary>Given by the play screen: passed on to the theme window, run when it closes.</summary>
    public Action? closeAction;

    /// <summary>Given by the play screen: run when the player goes from here to the theme window.</summary>
    public Action? OpenThemeUIAction;

    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UI_OptionNew>(UILayers.PopUp).SceneObject;

    public override string GetWindowName() => NAME;

    public void InitWithData(bool isMainMenu, Action? closeAction, Action? openThemeUIAction)
    {
        _isMainMenu = isMainMenu;
        this.closeAction = closeAction;
        OpenThemeUIAction = openThemeUIAction;
    }
}
