using System.Collections;
using System.Globalization;
using System.Text.Json;
using Engine.Storage;
using Game.Core.IO;
using Game.Core.Log;

namespace Game.Sdk;

// The sign-ins and the Firebase login after them. Ids reach the log masked, the Facebook info as member names only.
public partial class SaveLoadManager
{
    public virtual bool GetGoogleLoginState() => Prefs.GetInt(GoogleLoginStateKey, 0) > 0;

    public virtual void RefreshGoogleLoginState(bool signedIn) => Prefs.SetInt(GoogleLoginStateKey, signedIn ? 1 : 0);

    public bool GetFbLoginState() => Prefs.GetInt(FbLoginStateKey, 0) > 0;

    public virtual void RefreshFbLoginState(bool signedIn) => Prefs.SetInt(FbLoginStateKey, signedIn ? 1 : 0);

    public void RefreshGoogleID(string? id)
    {
        if (!string.IsNullOrEmpty(id)) googleID = id;
    }

    public string GetGoogleID() => googleID;

    public void RefreshFacebookID(string id) => facebookID = id;

    public string GetFacebookID() => facebookID;

    /// <summary>Asks the SDK for a Google sign-in and ends a frame later; the result comes as the Google login event.</summary>
    public virtual IEnumerator StartGoogleLoginLogic()
    {
        ILog.Error("StartGoogleLoginLogic 000");
        VonzaSdk.Instance.LoginGoogle();
        yield return null;
    }

    /// <summary>Asks the SDK for a Facebook sign-in and ends a frame later; the result comes as the Facebook login event.</summary>
    public virtual IEnumerator StartFBLoginLogic()
    {
        VonzaSdk.Instance.LogInFacebook();
        yield return null;
    }

    public void OnLoginGoogleEvent(bool isSuccess)
    {
        ILog.Error(string.Format(CultureInfo.InvariantCulture, "GoogleLogin OnLoginGoogleEvent : {0}", isSuccess));
        if (isSuccess) GoogleLoginSuccess();
        else GoogleLoginFailed();
    }

    public void GoogleLoginSuccess()
    {
        googleID = VonzaSdk.Instance.GetGoogleUserId();
        loginState = LoginState.Google;
        RefreshGoogleLoginState(true);
        if (!string.IsNullOrEmpty(googleID)) ILog.Error("GoogleLoginSuccess data: " + SdkLogMask.Mask(googleID));
        LoginInFirestore();
    }

    public void GoogleLoginFailed() => ILog.Error("GoogleLoginFailed");

    public void OnGoogleLogoutEvent(bool isSuccess)
    {
        ILog.Error(string.Format(CultureInfo.InvariantCulture, "TolvaSdkListenerOnLogoutGoogleEvent : {0}", isSuccess));
        if (isSuccess) logoutGoogle = true;
        RefreshGoogleLoginState(false);
        firestoreGoogleSigned = false;
    }

    public void OnFacebookLoginEvent(bool isSuccess)
    {
        if (isSuccess) LoginFBSuccess();
        else LoginFBFailed();
    }

    public void LoginFBFailed() => ILog.Error("LoginFBFailed state");

    /// <summary>Takes the Facebook id from the SDK's user info; an info without a non-empty "id" changes nothing.</summary>
    public void LoginFBSuccess()
    {
        ILog.Error("LoginFBSuccess state 0");
        var info = VonzaSdk.Instance.GetFacebookUserInfo();
        if (string.IsNullOrEmpty(info)) return;
        if (!OutsideJson.TryRead(() => FacebookInfo(info), out var read, out _) || read.Members is null) return;
        ILog.Error("LoginFBSuccess state 1 : " + read.Members);
        if (string.IsNullOrEmpty(read.Id)) return;
        facebookID = read.Id;
        loginState = LoginState.FB;
        RefreshFbLoginState(true);
        LoginInFirestore();
    }

    // The member names (for the log) and the "id" text; no names when the text is not a JSON object.
    private static (string? Members, string? Id) FacebookInfo(string info)
    {
        using var document = JsonDocument.Parse(info);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) return (null, null);
        var names = new List<string>();
        foreach (var member in root.EnumerateObject()) names.Add(member.Name);
        var id = root.TryGetProperty("id", out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        return ("{" + string.Join(",", names) + "}", id);
    }

    /// <summary>The Firebase login of the channel just signed in; its answer is the Firebase login event.</summary>
    public void LoginInFirestore()
    {
        ILog.Error(string.Format(CultureInfo.InvariantCulture, "LoginInFirestore : {0}-{1}-{2}", loginState, firestoreGoogleSigned, firestoreFBSigned));
        switch (loginState)
        {
            case LoginState.Google: VonzaSdk.Instance.LoginPlayGames(); break;
            // Not a second Facebook sign-in: that answers with another sign-in success, and so on for ever.
            case LoginState.FB: VonzaSdk.Instance.LoginFBWithFacebook(); break;
        }
    }

    public void OnFirebaseLoginEvent(string jsonResult, bool isSuccess)
    {
        if (isSuccess) OnFirestoreConnected(jsonResult);
        else OnFirestoreConnectError(jsonResult);
    }

    public void OnFirestoreConnected(string jsonResult)
    {
        ILog.Error("OnFirestoreConnected Success 000: " + jsonResult);
        if (VonzaSdk.Instance.IsGoogleLogged()) firestoreGoogleSigned = true;
        if (VonzaSdk.Instance.IsFacebookLoggedIn()) firestoreFBSigned = true;
        if (loginState == LoginState.None) return;
        _guard.FirebaseLoggedIn();
        StartKeptRoutine(RequestFirestoreData(GetAllGameCollectionName()));
    }

    public void OnFirestoreConnectError(string? error)
    {
        ILog.Error("OnFirestoreConnectError state : " + NullText(error));
        firestoreGoogleSigned = false;
    }

    public void OnFirestoreLinkError(string? error) => firestoreGoogleSigned = false;

    private static string NullText(string? text) => string.IsNullOrEmpty(text) ? "null" : text;
}
