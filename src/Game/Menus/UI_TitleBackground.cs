using Engine;
using Game.Core.Log;
using Game.UI;

namespace Game.Menus;

/// <summary>The picture behind the title page; the pre-load scene opens it under the page and unloads it with it.</summary>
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
