/*
 * Drives the save manager's sign-in handling through the callback texts a native side would send,
 * then checks the saved ids and flags, the native calls that follow and the log lines. The order
 * under test is a channel sign-in, then the Firebase login it asks for, then one read for each of
 * the two cloud collections, keyed by the Firebase user id. A step that fails or yields no id ends
 * the chain there. The tests reach the manager, the fake native side and the captured log through
 * one rig, so its fields must be set before the callback that uses them is sent.
 */
using Engine.Storage;
using Game.Sdk;

namespace Game.Tests.Sdk;

/// <summary>The sign-ins, the Firebase step after each and the read it starts, over the bridge's callbacks.</summary>
public sealed class CloudSignInTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own rig,
    /// and Dispose tears it down before its ids, flags or recorded calls can reach the next case.
    /// </summary>
    private readonly CloudRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A null id marks texts that must be turned down: a missing, empty or non-string id, an array
    /// instead of an object, and text that is not JSON. For example {"id":42} gives null, because a
    /// number is not taken as an id.
    /// </summary>
    public static TheoryData<string, string?> FacebookInfos => new()
    {
        // the user info text, the id taken (null: the sign-in handling ends there)
        { "{\"id\":\"fb-100200300\",\"name\":\"Ann Example\"}", "fb-100200300" },
        { "{\"name\":\"Ann Example\"}", null },
        { "{\"id\":\"\",\"name\":\"Ann Example\"}", null },
        { "{\"id\":42}", null },
        { "{}", null },
        { "", null },
        { "[\"fb-100200300\"]", null },
        { "not json", null },
    };

    [Theory]
    [MemberData(nameof(FacebookInfos))]
    public void FacebookSignIn_NeedsANonEmptyId_ThenLogsInToFirebaseWithFacebook(string info, string? id)
    {
        // The callback carries just the channel name, so the user info has to be in place before
        // it is sent.
        _rig.FacebookInfo = info;
        _rig.Send("onLoginSuccess", "facebook");

        // A refused text must leave all the marks untouched. With {} the id stays empty, the state
        // None, the stored flag 0, and no Firebase login is asked for.
        Assert.Equal(id ?? string.Empty, _rig.Save.GetFacebookID());
        Assert.Equal(id is null ? LoginState.None : LoginState.FB, _rig.Save.GetUserLoginState());
        Assert.Equal(id is null ? 0 : 1, Prefs.GetInt(SaveLoadManager.FbLoginStateKey));
        Assert.Equal(id is null ? 0 : 1, _rig.CallsOf("loginFBWithFacebook").Count);
        // Asking for a Facebook sign-in again as the Firebase step would answer with another sign-in, for ever.
        Assert.Empty(_rig.CallsOf("logInFacebook"));
        // The log names the info's members, never the player's name or whole id.
        Assert.DoesNotContain(_rig.Lines, l => l.Contains("Ann", StringComparison.Ordinal) || l.Contains("fb-100200300", StringComparison.Ordinal));
    }

    [Fact]
    public void FacebookInfo_IsLoggedAsItsMemberNames()
    {
        _rig.FacebookInfo = "{\"id\":\"fb-100200300\",\"name\":\"Ann Example\"}";
        _rig.Send("onLoginSuccess", "facebook");

        Assert.Contains("LoginFBSuccess state 1 : {id,name}", _rig.Errors);
    }

    [Fact]
    public void GoogleSignIn_KeepsTheId_SetsTheFlag_LogsTheIdMasked_AndLogsInToFirebaseWithPlayGames()
    {
        _rig.Send("onLoginSuccess", "google");

        Assert.Equal(("google-987654321", LoginState.Google, true), (_rig.Save.GetGoogleID(), _rig.Save.GetUserLoginState(), _rig.Save.GetGoogleLoginState()));
        Assert.Single(_rig.CallsOf("loginPlayGames"));
        // The id google-987654321 has 16 characters, and the log shows its first four and that
        // length, so a line can be matched to an account without giving the id away.
        Assert.Contains("GoogleLoginSuccess data: goog*(16)", _rig.Errors);
        Assert.DoesNotContain(_rig.Lines, l => l.Contains("google-987654321", StringComparison.Ordinal));
    }

    /// <summary>
    /// The failure text is the channel and a reason joined by '|', and the channel part decides
    /// which of the two log lines appears.
    /// </summary>
    [Theory]
    [InlineData("onLoginFailed", "google|cancelled", "GoogleLoginFailed")]
    [InlineData("onLoginFailed", "facebook|cancelled", "LoginFBFailed state")]
    public void FailedSignIn_LogsAndChangesNothing(string callback, string text, string line)
    {
        _rig.Send(callback, text);

        Assert.Contains(line, _rig.Errors);
        Assert.Equal(LoginState.None, _rig.Save.GetUserLoginState());
        Assert.Empty(_rig.CallsOf("loginPlayGames").Concat(_rig.CallsOf("loginFBWithFacebook")));
        Assert.False(_rig.Save.GetGoogleLoginState());
    }

    [Theory]
    [InlineData("google", "playgames|1|", 2)]
    [InlineData("google", "playgames|0|", 0)] // a failed Firebase login reads nothing
    [InlineData(null, "playgames|1|", 0)]     // no sign-in of this run: nothing to read for
    public void FirebaseLogin_ReadsEachCollectionOnce_WithTheFirebaseIdAsDocument(string? signIn, string firebase, int reads)
    {
        // A null channel skips the sign-in, so the Firebase result arrives with no channel signed
        // in and must start no read.
        if (signIn is not null) _rig.Send("onLoginSuccess", signIn);
        _rig.Send("onFirebaseLoginResult", firebase);

        var asked = _rig.CallsOf("readCloudData");
        Assert.Equal(reads, asked.Count);
        // The order matters here: level data is asked for first, then the collection, both with
        // the same document id.
        if (reads > 0)
            Assert.Equal([["playerLevelData", CloudRig.Uid], ["playerCollectionData", CloudRig.Uid]], asked.Select(a => a.Cast<string>().ToArray()));
    }

    [Fact]
    public void FirebaseLogin_WithAnEmptyUserId_ReadsNothing_AndSaysWhy()
    {
        // The id has to be emptied before the sign-in, since the reads start as soon as the
        // Firebase login is answered.
        _rig.FirebaseId = string.Empty;
        _rig.SignInGoogle();

        Assert.Empty(_rig.CallsOf("readCloudData"));
        // Two refusals are expected because each of the two collections is turned down by its own
        // line.
        Assert.Equal(2, _rig.Errors.Count(e => e.StartsWith("RequestFirestoreData refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void InitFirestoreEvent_CalledTwice_SubscribesItsHandlersOnce()
    {
        // Handlers subscribed a second time would answer one login twice and raise the count below
        // from two reads to four.
        _rig.Save.InitFirestoreEvent();
        _rig.Save.InitFirestoreEvent();

        _rig.SignInGoogle();

        Assert.Equal(2, _rig.CallsOf("readCloudData").Count);
        Assert.True(_rig.Save.hashInitFirestoreEvent);
    }

    [Fact]
    public void AReplacedManager_NoLongerHandlesTheAnswers()
    {
        // The old manager is kept in hand to show that its state stays None, while the single
        // loginPlayGames call shows that exactly one manager answered the callback.
        var old = _rig.Save;
        SaveLoadManager.Instance = new SaveLoadManager();

        _rig.Send("onLoginSuccess", "google");

        Assert.Equal(LoginState.None, old.GetUserLoginState());
        Assert.Single(_rig.CallsOf("loginPlayGames"));
    }

    [Theory]
    [InlineData(false, false, 0, 0)]
    [InlineData(true, false, 1, 0)]  // Google by the stored flag
    [InlineData(false, true, 0, 1)]  // Facebook as the native side reports it
    [InlineData(true, true, 1, 1)]
    public void TheTitlePagesReSignIn_AsksForEachChannelTheGameWasSignedInWith(bool googleFlag, bool facebook, int google, int fb)
    {
        _rig.Save.RefreshGoogleLoginState(googleFlag);
        _rig.Facebook = facebook;
        var page = TwoHostCloudTests.TitlePageAtRest();

        // No time is stepped before the asserts, so the routine must have made its sign-in
        // requests by the time this call returns.
        _rig.Save.StartKeptRoutine(page.StartGoogleLogin());

        Assert.Equal((google, fb), (_rig.CallsOf("loginGoogle").Count, _rig.CallsOf("logInFacebook").Count));
        Assert.Contains("StartGoogleLogin state 000: " + googleFlag, _rig.Errors);
    }

    [Fact]
    public void GoogleLogout_ClearsTheFlagAndTheFirebaseMark()
    {
        _rig.SignInGoogle();
        // Checked first so that the false after the logout is known to come from the logout and
        // not from a mark that was never set.
        Assert.True(_rig.Save.GetFirestoreGoogleSigned());

        _rig.Send("onLogout", "google");

        Assert.Equal((false, false, true), (_rig.Save.GetGoogleLoginState(), _rig.Save.GetFirestoreGoogleSigned(), _rig.Save.logoutGoogle));
    }
}
