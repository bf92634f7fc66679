using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// The home screen's back-key dialog. Leaving does not end the game: the dialog closes and the window is
/// minimised, the game kept as it was, so coming back shows the home screen.
/// </summary>
[UIWindow]
public class UI_Quit : UI_WindowBase
{
    public const string NAME = "UI_Quit";

    public Button? Btn_Quit;
    /// <summary>The close button (its object is named "Close"; the window base already has a <c>Close</c>).</summary>
    public Button? CloseButton;

    public static SceneObject BuildTemplate() => SmallWindowTemplates.BuildQuit();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        UI_Savedata.Bind(Btn_Quit, MinimizeToBackground);
        UI_Savedata.Bind(CloseButton, () => SmallWindowParts.RunOut(this));
    }

    /// <summary>Closes the dialog first, then minimises the window.</summary>
    public void MinimizeToBackground()
    {
        Close(true);
        Application.MinimizeWindow();
    }

    public override void ClearUIComponents()
    {
        Btn_Quit = null;
        CloseButton = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}
