using Engine;
using Engine.UI;
using Game.Sdk;
using Game.UI;

namespace Game.Menus;

/// <summary>Asks the player to confirm signing out of the channel the account window set.</summary>
[UIWindow]
public class UI_SignOut : UI_WindowBase
{
    public const string NAME = "UI_SignOut";

    public SignOutType signOutType;
    public Button? Btn_Yes;
    public Button? Btn_No;
    /// <summary>The close button (its object is named "Close"; the window base already has a <c>Close</c>).</summary>
    public Button? CloseButton;

    public static SceneObject BuildTemplate() => AccountTemplates.BuildSignOut();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        InitUI();
        UI_Savedata.Bind(Btn_Yes, OnYes);
        UI_Savedata.Bind(Btn_No, () => Close(true));
        UI_Savedata.Bind(CloseButton, () => Close(true));
    }

    public void InitUI()
    {
    }

    public void RefreshSignOutType(SignOutType type) => signOutType = type;

    private void OnYes()
    {
        var save = SaveLoadManager.Instance;
        switch (signOutType)
        {
            case SignOutType.eSignOutFB:
                VonzaSDKManager.Instance.Logout(1);
                save.RefreshFbLoginState(false);
                save.logoutFB = true;
                save.firestoreGoogleSigned = false;
                break;
            case SignOutType.eSignOutGoogle:
                // Clearing the flag alone left the SDK signed in: the next account window offered to sign out again.
                VonzaSDKManager.Instance.Logout(2);
                save.RefreshGoogleLoginState(false);
                break;
        }
        Close(true);
    }

    public override void ClearUIComponents()
    {
        Btn_Yes = null;
        Btn_No = null;
        CloseButton = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public void ShowLog(string content) => SmallWindowParts.ShowLog(nameof(UI_SignOut), content);
}
