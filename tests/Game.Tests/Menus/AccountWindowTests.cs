/*
 * Clicks through the account window (UI_Savedata) and the sign-out and delete confirmations it
 * leads to, then checks the calls kept by the fake SDK, the stored login flags and which windows
 * are open. The constructor resets the shared fixture, and a test sets its sign-in state before it
 * opens a window. Sign-in state lives in two places, the SDK and the flags of SaveLoadManager, so
 * several tests set both. Deletion is finished by hand: a test plays the SDK's part by calling the
 * listener's success or failure callback.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Menus;
using Game.Sdk;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>The account window, its sign-out and delete confirmations, over a fake SDK.</summary>
public sealed class AccountWindowTests : IClassFixture<MenuWindowFixture>
{
    private readonly MenuWindowFixture _f;

    public AccountWindowTests(MenuWindowFixture fixture)
    {
        _f = fixture;
        // xUnit builds a new instance of this class for each test but shares one fixture among
        // them, so sign-ins, calls and windows left by an earlier test have to go first.
        _f.Reset();
    }

    /// <summary>
    /// Looked up on each use instead of being held in a field, so a test talks to whichever manager
    /// is current at that moment.
    /// </summary>
    private SaveLoadManager Save => SaveLoadManager.Instance;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AccountWindow_ShowsSignInOrSignOutPerChannel_AndDeleteOnlyWhenSignedIn(bool facebook, bool google)
    {
        (_f.Sdk.Facebook, _f.Sdk.Google) = (facebook, google);

        var window = _f.Open<UI_Savedata>(UI_Savedata.NAME);

        // The pair reads (sign-in label, sign-out label), and exactly one of them may show. With
        // facebook true the expected pair is (false, true).
        Assert.Equal((!facebook, facebook), (window.Text_Facebook!.SceneObject.ActiveSelf, window.Text_FacebookLoginOut!.SceneObject.ActiveSelf));
        Assert.Equal((!google, google), (window.Text_Google!.SceneObject.ActiveSelf, window.Text_GoogleLoginOut!.SceneObject.ActiveSelf));
        // One signed-in channel is enough for the delete button: (true, false) shows it, (false,
        // false) hides it.
        Assert.Equal(facebook || google, window.Btn_Delete!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Btn_Facebook", "login facebook")]
    // The SDK says Google, the stored flag does not: the button signs in anew instead of asking to sign out.
    [InlineData("Btn_Google", "login google")]
    public void SignInButton_WhenNotSignedIn_RestartsTheSignIn_AndClosesTheWindow(string button, string call)
    {
        _f.Sdk.Google = true;
        var window = _f.Open<UI_Savedata>(UI_Savedata.NAME);
        var facebook = button == "Btn_Facebook";
        // Starts a sign-in first, so that the click has a running routine to stop and replace.
        var earlier = facebook ? Save.RestartFBLogin() : Save.RestartGoogleLogin();
        // Cleared after that first sign-in, so the list compared below holds just what the click
        // caused.
        _f.Sdk.Calls.Clear();

        _f.Click(facebook ? window.Btn_Facebook! : window.Btn_Google!);

        Assert.Equal([call], _f.Sdk.Calls);
        Assert.False(earlier!.IsRunning, "the earlier sign-in was stopped");
        Assert.False(_f.IsOpen(UI_Savedata.NAME));
        Assert.False(_f.IsOpen(UI_SignOut.NAME));
        var running = facebook ? Save.FbLoginRoutine! : Save.GoogleLoginRoutine!;
        // Together with the stopped routine above, this shows that the click began a new sign-in
        // and did not carry on with the old one.
        Assert.NotSame(earlier, running);
        _f.Host.Step(2);
        Assert.True(running.IsDone, "a sign-in ends a frame later");
    }

    [Theory]
    [InlineData("Btn_Facebook", SignOutType.eSignOutFB)]
    [InlineData("Btn_Google", SignOutType.eSignOutGoogle)]
    public void SignInButton_WhenSignedIn_AsksToSignOutOfThatChannel_AndClosesTheWindow(string button, SignOutType type)
    {
        _f.Sdk.Facebook = true;
        // Google is set through the stored flag, because its button goes by that flag. For
        // Facebook the SDK's own state is enough here.
        Save.RefreshGoogleLoginState(true);
        var window = _f.Open<UI_Savedata>(UI_Savedata.NAME);

        _f.Click(button == "Btn_Facebook" ? window.Btn_Facebook! : window.Btn_Google!);

        Assert.Equal(type, _f.Ui.GetWindow<UI_SignOut>(UI_SignOut.NAME)!.signOutType);
        Assert.False(_f.IsOpen(UI_Savedata.NAME));
        // The click only asks. Nothing may reach the SDK until the player confirms in the next
        // window.
        Assert.Empty(_f.Sdk.Calls);
    }

    [Theory]
    [InlineData("Btn_Facebook", UI_SignOut.NAME)]
    [InlineData("Btn_Delete", UI_DeleteAccount.NAME)]
    public void AWindowThatCannotBeMade_LeavesTheAccountWindowOpen(string button, string missing)
    {
        _f.Sdk.Facebook = true;
        var templates = _f.Ui.GetRegisterPrototypeWindowDic();
        var template = templates[missing];
        // A null template makes the creation of that window fail, while the account window itself
        // can still be opened.
        templates[missing] = null;
        using var log = new LogCapture();
        try
        {
            var window = _f.Open<UI_Savedata>(UI_Savedata.NAME);
            _f.Click(button == "Btn_Delete" ? window.Btn_Delete! : window.Btn_Facebook!);
        }
        finally
        {
            // Put back even when the click throws, since the dictionary belongs to the shared
            // fixture and later tests need the template.
            templates[missing] = template;
        }

        // The account window may close only once its successor exists. Closing it first would
        // leave the player with neither window.
        Assert.True(_f.IsOpen(UI_Savedata.NAME));
        Assert.False(_f.IsOpen(missing));
        Assert.Empty(_f.Sdk.Calls);
    }

    [Fact]
    public void DeleteButton_OpensTheDeleteConfirmation_AndClosesTheAccountWindow()
    {
        // Some channel must be signed in, or the delete button would be hidden.
        _f.Sdk.Google = true;
        var window = _f.Open<UI_Savedata>(UI_Savedata.NAME);

        _f.Click(window.Btn_Delete!);

        Assert.True(_f.IsOpen(UI_DeleteAccount.NAME));
        Assert.False(_f.IsOpen(UI_Savedata.NAME));
    }

    [Theory]
    [InlineData(SignOutType.eSignOutFB, "logout facebook", 0, 1)]
    // Clearing the stored flag alone left the SDK signed in with Google.
    [InlineData(SignOutType.eSignOutGoogle, "logout google", 1, 0)]
    [InlineData(SignOutType.eNone, null, 1, 1)]
    public void ConfirmingSignOut_LogsOutOfTheChannel_ClearsItsFlag_AndCloses(SignOutType type, string? call, int fbFlag, int googleFlag)
    {
        (_f.Sdk.Facebook, _f.Sdk.Google) = (true, true);
        // Both channels start signed in, in the SDK and in the flags, so a sign-out that touches
        // the wrong channel shows up below.
        Save.RefreshFbLoginState(true);
        Save.RefreshGoogleLoginState(true);
        Save.firestoreGoogleSigned = true;
        var window = _f.Open<UI_SignOut>(UI_SignOut.NAME);
        // Set after opening, so the window has to read the type when Yes is clicked and not when
        // it is made.
        window.signOutType = type;

        _f.Click(window.Btn_Yes!);

        Assert.Equal(call is null ? [] : [call], _f.Sdk.Calls);
        // Read from Prefs, where the flags are stored. Facebook gives (0, 1), Google gives (1, 0),
        // and eNone leaves (1, 1).
        Assert.Equal((fbFlag, googleFlag), (Prefs.GetInt(SaveLoadManager.FbLoginStateKey), Prefs.GetInt(SaveLoadManager.GoogleLoginStateKey)));
        var facebook = type == SignOutType.eSignOutFB;
        // Signing out of Facebook sets logoutFB and clears firestoreGoogleSigned. The Google and
        // eNone cases leave logoutFB false and firestoreGoogleSigned true.
        Assert.Equal((facebook, !facebook), (Save.logoutFB, Save.firestoreGoogleSigned));
        Assert.False(_f.IsOpen(UI_SignOut.NAME));
    }

    [Theory]
    [InlineData("Btn_Facebook", SignOutType.eSignOutFB)]
    [InlineData("Btn_Google", SignOutType.eSignOutGoogle)]
    public void AfterAConfirmedSignOut_TheNextAccountWindowOffersToSignInAgain(string button, SignOutType type)
    {
        (_f.Sdk.Facebook, _f.Sdk.Google) = (true, true);
        Save.RefreshGoogleLoginState(true);
        var first = _f.Open<UI_Savedata>(UI_Savedata.NAME);
        _f.Click(button == "Btn_Facebook" ? first.Btn_Facebook! : first.Btn_Google!);
        var signOut = _f.Ui.GetWindow<UI_SignOut>(UI_SignOut.NAME)!;
        Assert.Equal(type, signOut.signOutType);

        _f.Click(signOut.Btn_Yes!);
        // Opened anew after the confirmation, so its labels come from the state that the sign-out
        // left behind.
        var next = _f.Open<UI_Savedata>(UI_Savedata.NAME);

        var (signIn, signOutLabel) = type == SignOutType.eSignOutFB
            ? (next.Text_Facebook!, next.Text_FacebookLoginOut!)
            : (next.Text_Google!, next.Text_GoogleLoginOut!);
        Assert.True(signIn.SceneObject.ActiveSelf);
        Assert.False(signOutLabel.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Btn_No")]
    [InlineData("Close")]
    public void DecliningSignOut_ClosesAndChangesNothing(string button)
    {
        _f.Sdk.Google = true;
        Save.RefreshGoogleLoginState(true);
        var window = _f.Open<UI_SignOut>(UI_SignOut.NAME);
        window.signOutType = SignOutType.eSignOutGoogle;

        // The No button and the close cross must both count as declining.
        _f.Click(button == "Btn_No" ? window.Btn_No! : window.CloseButton!);

        Assert.False(_f.IsOpen(UI_SignOut.NAME));
        Assert.Empty(_f.Sdk.Calls);
        Assert.True(Save.GetGoogleLoginState());
    }

    [Fact]
    public void ConfirmingDelete_DeletesEachCollectionInTurn_AndTheWindowStaysOpen()
    {
        var window = _f.Open<UI_DeleteAccount>(UI_DeleteAccount.NAME);

        _f.Click(window.Btn_DeleteAccount!);
        // The first request goes out within one step of the click. The second collection is not
        // asked for until the first has reported success.
        _f.Host.Step();
        Assert.Equal(["delete " + SaveLoadManager.LevelCollection], _f.Sdk.Calls);
        // The callback takes the collection's name and an id joined by a bar.
        VonzaSdkListener.Instance.onCDDeleteSuccess(SaveLoadManager.LevelCollection + "|uid-1");
        VonzaSdkListener.Instance.onCDDeleteSuccess(SaveLoadManager.CollectionCollection + "|uid-1");

        Assert.Equal(["delete " + SaveLoadManager.LevelCollection, "delete " + SaveLoadManager.CollectionCollection], _f.Sdk.Calls);
        Assert.Equal(2, Save.DeleteSuccessCount);
        // Success does not close the window, which stays to show the outcome.
        Assert.True(_f.IsOpen(UI_DeleteAccount.NAME));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeleteWindow_ShowsTheOutcome_AllDeletedHidesTheButton_AStopArmsItToStartOver(bool secondSucceeds)
    {
        var window = _f.Open<UI_DeleteAccount>(UI_DeleteAccount.NAME);
        _f.Click(window.Btn_DeleteAccount!);
        _f.Host.Step();
        VonzaSdkListener.Instance.onCDDeleteSuccess(SaveLoadManager.LevelCollection + "|uid-1");
        if (secondSucceeds) VonzaSdkListener.Instance.onCDDeleteSuccess(SaveLoadManager.CollectionCollection + "|uid-1");
        else VonzaSdkListener.Instance.onCDDeleteFailed(SaveLoadManager.CollectionCollection + "|uid-1");

        Assert.Equal(secondSucceeds ? CloudDeleteState.AllDeleted : CloudDeleteState.Stopped, window.Outcome.State);
        // The button stays only after a stop, where it is needed to try again.
        Assert.Equal(!secondSucceeds, window.Btn_DeleteAccount!.SceneObject.ActiveSelf);
        Assert.True(_f.IsOpen(UI_DeleteAccount.NAME));
        if (secondSucceeds) return;

        _f.Click(window.Btn_DeleteAccount!);
        _f.Host.Step();
        // The retry begins again at the first collection and does not resume at the failed one:
        // level, collection, level.
        Assert.Equal(["delete " + SaveLoadManager.LevelCollection, "delete " + SaveLoadManager.CollectionCollection,
            "delete " + SaveLoadManager.LevelCollection], _f.Sdk.Calls);
    }

    [Fact]
    public void ConfirmingDelete_WithNothingToDelete_LogsTheError_AndCloses()
    {
        var window = _f.Open<UI_DeleteAccount>(UI_DeleteAccount.NAME);
        // Emptied after the window is open, so the click is what finds nothing to delete.
        Save.allSyncDataKeys.Clear();
        using var log = new LogCapture();

        _f.Click(window.Btn_DeleteAccount!);
        _f.Host.Step(2);

        // Assert.Single also demands that this is the sole error logged.
        Assert.Contains("allSyncDataKeys is empty", Assert.Single(log.Sink.Of(LogType.Error)));
        Assert.False(_f.IsOpen(UI_DeleteAccount.NAME));
        Assert.Empty(_f.Sdk.Calls);
    }

    [Fact]
    public void DeleteWindowsCloseCross_PlaysTheOutAction()
    {
        var window = _f.Open<UI_DeleteAccount>(UI_DeleteAccount.NAME);

        _f.Click(window.CloseButton!);
        // The cross only starts the closing animation, so the window still counts as open until
        // Settle has let it finish.
        Assert.True(_f.IsOpen(UI_DeleteAccount.NAME), "the card is still shrinking");
        _f.Settle();

        Assert.False(_f.IsOpen(UI_DeleteAccount.NAME));
        Assert.Empty(_f.Sdk.Calls);
    }
}
