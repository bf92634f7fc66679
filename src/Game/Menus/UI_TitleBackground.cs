using Engine;
using Game.Core.Log;
using Game.UI;

namespace Game.Menus;

/// <summary>The title's background scene as a window of its own; nothing opens it (the title page carries its own).</summary>
[UIWindow]
public class UI_TitleBackground : UI_WindowBase
{
    public const string NAME = "UI_TitleBackground";

    public SceneObject? Background_B;

    public static SceneObject BuildTemplate() => UI_TitlePageTemplate.BuildBackground();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
    }

    public void InitUI()
    {
    }

    public void InitBtnEventListener()
    {
    }

    public override void ClearUIComponents() => Background_B = null;

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public void ShowLog(string content) => ILog.Log("[ UI_TitleBackground:]" + content);
}
