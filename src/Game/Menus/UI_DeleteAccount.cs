using Engine;
using Engine.UI;
using Game.Core.Log;
using Game.Sdk;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// Confirms deleting the player's cloud save. The deletion runs on this window, so it stays open while it runs;
/// its close button is wired by the template. When the chain ends the window shows its outcome: all deleted hides
/// the confirm button; a stop (logged, naming the collection) leaves it armed to try again from the start.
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
        SaveLoadManager.Instance.DeleteFinished += ShowOutcome;
    }

    /// <summary>The deletion's outcome as the window last showed it.</summary>
    public CloudDeleteOutcome Outcome => SaveLoadManager.Instance.DeleteOutcome;

    public void InitData() => SaveLoadManager.Instance.InitDeleteData();

    public void InitUI()
    {
    }

    private void ShowOutcome(CloudDeleteOutcome outcome)
    {
        if (outcome.State == CloudDeleteState.AllDeleted) Btn_DeleteAccount?.SceneObject.SetActive(false);
        if (outcome.State == CloudDeleteState.Stopped) ShowLog("the deletion stopped at " + outcome.StoppedAt);
    }

    private void OnDelete()
    {
        var save = SaveLoadManager.Instance;
        // A stopped chain starts over: the documents already deleted are simply deleted again.
        if (save.DeleteOutcome.State == CloudDeleteState.Stopped) save.InitDeleteData();
        if (save.DeleteOutcome.State == CloudDeleteState.Running) return;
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

    public override void OnClose()
    {
        SaveLoadManager.Instance.DeleteFinished -= ShowOutcome;
        base.OnClose();
    }

    public void ShowLog(string content) => SmallWindowParts.ShowLog(nameof(UI_DeleteAccount), content);
}
