using Engine;
using Engine.UI;
using Game.Core.Log;
using Game.Sdk;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// Confirms deleting the player's cloud save. The deletion runs on this window, so it stays open while it runs;
/// its close button is wired by the template.
/// </summary>
[UIWindow]
public class UI_DeleteAccount : UI_WindowBase
{
    public const string NAME = "UI_DeleteAccount";

    public Button? Btn_DeleteAccount;
    /// <summary>The close button (its object is named "Close"; the window base already has a <c>Close</c>).</summary>
    public Button? CloseButton;

    public static SceneObject BuildTemplate() => AccountTemplates.BuildDeleteAccount();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        InitData();
        UI_Savedata.Bind(Btn_DeleteAccount, OnDelete);
    }

    public void InitData() => SaveLoadManager.Instance.InitDeleteData();

    public void InitUI()
    {
    }

    private void OnDelete()
    {
        var save = SaveLoadManager.Instance;
        if (save.allSyncDataKeys.Count > 0)
        {
            StartRoutine(save.DeleteFirestoreAsync());
            return;
        }
        ILog.Error("allSyncDataKeys is empty");
        Close(true);
    }

    public override void ClearUIComponents()
    {
        Btn_DeleteAccount = null;
        CloseButton = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public void ShowLog(string content) => SmallWindowParts.ShowLog(nameof(UI_DeleteAccount), content);
}
