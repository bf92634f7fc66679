using Engine;
using Engine.UI;
using Game.Sdk;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The account window of the cloud save: signs in with Facebook or Google, or asks to sign out, and opens the
/// account deletion. It reads the sign-in state once, at start; every action closes it. No code opens it.
/// </summary>
[UIWindow]
public class UI_Savedata : UI_WindowBase
{
    public const string NAME = "UI_Savedata";

    /// <summary>The close button (its object is named "Close"; the window base already has a <c>Close</c>).</summary>
    public Button? CloseButton;
    public Button? Btn_Facebook;
    public UiText? Text_Facebook;
    public UiText? Text_FacebookLoginOut;
    public Button? Btn_Google;
    public UiText? Text_Google;
    public UiText? Text_GoogleLoginOut;
    public Button? Btn_Delete;

    public static SceneObject BuildTemplate() => AccountTemplates.BuildSavedata();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        InitUI();
        Bind(CloseButton, () => Close(true));
        Bind(Btn_Facebook, OnFacebook);
        Bind(Btn_Google, OnGoogle);
        Bind(Btn_Delete, OnDelete);
        RefreshLoginBtnState();
    }

    public void InitUI()
    {
    }

    public void RefreshLoginBtnState()
    {
        var facebook = VonzaSdk.Instance.IsFacebookLoggedIn();
        var google = VonzaSdk.Instance.IsGoogleLogged();
        Text_Facebook?.SceneObject.SetActive(!facebook);
        Text_FacebookLoginOut?.SceneObject.SetActive(facebook);
        Text_Google?.SceneObject.SetActive(!google);
        Text_GoogleLoginOut?.SceneObject.SetActive(google);
        Btn_Delete?.SceneObject.SetActive(facebook || google);
    }

    private void OnFacebook()
    {
        if (VonzaSdk.Instance.IsFacebookLoggedIn())
        {
            if (!OpenSignOut(SignOutType.eSignOutFB)) return;
        }
        else
        {
            SaveLoadManager.Instance.RestartFBLogin();
        }
        Close(true);
    }

    // The stored flag, not the SDK, says whether Google counts as signed in here.
    private void OnGoogle()
    {
        if (SaveLoadManager.Instance.GetGoogleLoginState())
        {
            if (!OpenSignOut(SignOutType.eSignOutGoogle)) return;
        }
        else
        {
            SaveLoadManager.Instance.RestartGoogleLogin();
        }
        Close(true);
    }

    private void OnDelete()
    {
        if (Open<UI_DeleteAccount>(UI_DeleteAccount.NAME) is null) return;
        Close(true);
    }

    private static bool OpenSignOut(SignOutType type)
    {
        var window = Open<UI_SignOut>(UI_SignOut.NAME);
        if (window is null) return false;
        window.signOutType = type;
        return true;
    }

    private static T? Open<T>(string name) where T : class =>
        UI_Manager.Instance?.CreateAndAddWindowByName<T>(name, UILayers.PopUp, UIAddType.eSuperposition, null);

    public override void ClearUIComponents()
    {
        CloseButton = null;
        Btn_Facebook = null;
        Text_Facebook = null;
        Text_FacebookLoginOut = null;
        Btn_Google = null;
        Text_Google = null;
        Text_GoogleLoginOut = null;
        Btn_Delete = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public void ShowLog(string content) => SmallWindowParts.ShowLog(nameof(UI_Savedata), content);

    internal static void Bind(Button? button, Action action)
    {
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
