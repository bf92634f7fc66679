using Engine;
using Engine.UI;
using Game.Core.Log;
using Game.UI;

namespace Game.Menus;

/// <summary>The invitation to the players' group: a shell with a join and a close button, no behaviour yet.</summary>
[UIWindow]
public class UI_JoinFB : UI_WindowBase
{
    public const string NAME = "UI_JoinFB";

    public Button? Btn_JoinFB;
    /// <summary>The view named "Close" (the name of the window's own close call).</summary>
    public Button? Btn_Close;

    public static SceneObject BuildTemplate() => UI_JoinFBTemplate.Build();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        InitUI();
        InitBtnEventListener();
    }

    private void InitUI() { }

    private void InitBtnEventListener() { }

    public void ShowLog(string content) => ILog.Log("[ " + NAME + ":]" + content);

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public override void ClearUIComponents()
    {
        Btn_JoinFB = null;
        Btn_Close = null;
    }
}
