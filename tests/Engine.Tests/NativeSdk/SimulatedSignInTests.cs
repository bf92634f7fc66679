/*
 * Checks signing in with the simulated Google and Facebook accounts, and the Firebase logins built
 * on them. Without autoConfirm a login opens a sheet, and the test presses its buttons through a
 * simulated pointer and the real event system; with autoConfirm the sheet is skipped. Answers
 * arrive as callbacks after Host is stepped, while the queries answer through Bridge directly.
 * Accounts and the Firebase user are stored in the side's folder, so a second side opened there
 * with CreateOther shows what survives a restart.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Input;
using Engine.NativeSdk;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.NativeSdk;

public sealed class SimulatedSignInTests : NativeSdkFixture
{
    /// <summary>
    /// The text stops with two braces still open, the one of accounts and the outermost. CreateWith
    /// adds any further members and then closes both, so this is not valid JSON by itself.
    /// </summary>
    private const string Accounts = "{\"accounts\":{\"google\":{\"id\":\"g-77\",\"name\":\"Ada Quill\"},"
        + "\"facebook\":{\"id\":\"f-88\",\"name\":\"Ben Moor\"}";

    private readonly HeadlessPointerSource _pointers = new();

    /// <summary>
    /// The fixture's constructor has run by now, so Host exists. The event system is given
    /// _pointers, which makes the presses in the tests its pointer input, and the rendering backend
    /// only records.
    /// </summary>
    public SimulatedSignInTests()
    {
        RenderPipeline.Install(Host, new RecordingRenderBackend());
        UiRenderSystem.Install(Host);
        EventSystem.Install(Host, _pointers);
    }

    private void CreateWith(string extra = "")
    {
        // The extra text must start with a comma: ,"autoConfirm":true lands beside google and
        // facebook inside accounts.
        WriteConfig(Accounts + extra + "}}");
        Create();
    }

    private void Press(Button button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle: (100, 200) and
        // (300, 260) give (200, 230). The world position is used directly as the pointer position.
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        _pointers.Press(centre);
        // The press and the release each get a frame of their own, so that the event system sees
        // both and can make a click of them.
        Host.Step();
        _pointers.Release(centre);
        Host.Step();
    }

    private static string LoginOf(string channel) => channel == "google" ? "loginGoogle" : "logInFacebook";
    private static string LoggedOf(string channel) => channel == "google" ? "isGoogleLogged" : "isFacebookLoggedIn";
    private static string InfoOf(string channel) => channel == "google" ? "getGoogleUserInfo" : "getFacebookUserInfo";

    [Theory]
    [InlineData("google", "Ada Quill", "g-77")]
    [InlineData("facebook", "Ben Moor", "f-88")]
    public void Continue_SignsTheInventedAccountIn_AndAnswersSuccessAfterTheLatency(string channel, string name, string id)
    {
        CreateWith();
        Bridge.CallStatic(LoginOf(channel));
        // The sheet is looked at after one frame, since the login call is only a request and the
        // button must be in place before it can be pressed.
        Host.Step();

        var sheet = Sdk.SignInSheet!;
        Assert.True(sheet.IsShowing);
        Assert.Equal(channel, sheet.Channel);
        Assert.Equal("Continue as " + name, sheet.ContinueButton!.SceneObject.GetComponentInChildren<Engine.UI.Text>()!.text);
        Press(sheet.ContinueButton);
        Assert.False(sheet.IsShowing);
        // After 0.2 seconds there must be no answer yet, and after 0.4 there must be one. The
        // config sets no latency here, so this also fixes the range of the default. The sheet
        // itself closes at the press and does not wait for the answer.
        Host.StepSeconds(0.2f);
        Assert.Empty(Callbacks("onLoginSuccess"));
        Host.StepSeconds(0.2f);

        Assert.Equal([channel], Callbacks("onLoginSuccess"));
        Assert.True(Bridge.CallStaticOr(LoggedOf(channel), false));
        var info = JsonNode.Parse(Bridge.CallStaticOr(InfoOf(channel), ""))!.AsObject();
        Assert.Equal(id, (string?)info["id"]);
        Assert.Equal(name, (string?)info["name"]);
    }

    [Theory]
    [InlineData("google")]
    [InlineData("facebook")]
    public void Cancel_AnswersCancelled_AndSignsNoOneIn(string channel)
    {
        CreateWith();
        Bridge.CallStatic(LoginOf(channel));
        Host.Step();
        Press(Sdk.SignInSheet!.CancelButton!);
        // Two frames are enough: a cancel is answered without the latency that a success has to
        // wait for.
        Host.Step(2);

        Assert.Equal([channel + "|cancelled"], Callbacks("onLoginFailed"));
        Assert.Empty(Callbacks("onLoginSuccess"));
        Assert.False(Bridge.CallStaticOr(LoggedOf(channel), true));
        Assert.Equal("{}", Bridge.CallStaticOr(InfoOf(channel), ""));
    }

    [Fact]
    public void TheSheet_SwallowsPressesMeantForTheGameBeneath()
    {
        CreateWith();
        var game = UiBlocks.Canvas("Game");
        // The button is made large enough to lie under the point pressed below, so without the
        // sheet the press would be counted.
        var beneath = UiBlocks.Button("Beneath", game.Transform, new Vector2(720f, 1280f), Color.White);
        var presses = 0;
        beneath.OnClick.AddListener(() => presses++);
        Bridge.CallStatic("loginGoogle");
        Host.Step();

        _pointers.Press(new Vector2(360f, 1100f));
        Host.Step();
        _pointers.Release(new Vector2(360f, 1100f));
        Host.Step();

        Assert.Equal(0, presses);
        // A press beside the sheet's own buttons does not dismiss it either.
        Assert.True(Sdk.SignInSheet!.IsShowing);
    }

    [Fact]
    public void ASecondSignIn_WhileTheSheetShows_AnswersBusy()
    {
        CreateWith();
        Bridge.CallStatic("loginGoogle");
        // The second login comes in the same frame, before any step. It is turned down under its
        // own channel and not queued, and the sheet goes on showing the first.
        Bridge.CallStatic("logInFacebook");
        Host.Step(2);

        Assert.Equal("google", Sdk.SignInSheet!.Channel);
        Assert.Equal(["facebook|busy"], Callbacks("onLoginFailed"));
    }

    [Fact]
    public void AutoConfirm_SignsInWithoutTheSheet()
    {
        CreateWith(",\"autoConfirm\":true");
        Bridge.CallStatic("loginGoogle");
        Host.StepSeconds(0.4f);

        // The fallback for the id below is empty, so g-77 must come from the account in the
        // config.
        Assert.False(Sdk.SignInSheet!.IsShowing);
        Assert.Equal(["google"], Callbacks("onLoginSuccess"));
        Assert.Equal("g-77", Bridge.CallStaticOr("getGoogleUserId", ""));
    }

    [Fact]
    public void AnAccountSignedInBefore_AnswersAtOnce_AfterARestart()
    {
        CreateWith(",\"autoConfirm\":true");
        Bridge.CallStatic("loginGoogle");
        Host.StepSeconds(0.4f);

        // The new side works on the same folder and has made no login call, so a signed-in account
        // can only have been read from disk.
        var (restarted, bridge) = CreateOther("restarted", Data);
        Assert.True(bridge.CallStaticOr("isGoogleLogged", false));
        bridge.CallStatic("loginGoogle");
        // Two frames are far shorter than the login latency, so an answer by now shows that the
        // account was not signed in afresh. The second "google" in the list is the new side's
        // answer.
        Host.Step(2);

        Assert.False(restarted.SignInSheet!.IsShowing);
        Assert.Equal(["google", "google"], Callbacks("onLoginSuccess"));
    }

    [Theory]
    [InlineData("google", "logoutGoogle", "getGoogleUserId")]
    [InlineData("facebook", "logoutFacebook", "getFacebookUserInfo")]
    public void Logout_ClearsTheAccount_AndAnswersOnLogout(string channel, string logout, string query)
    {
        CreateWith(",\"autoConfirm\":true");
        Bridge.CallStatic(LoginOf(channel));
        Host.StepSeconds(0.4f);
        Bridge.CallStatic(logout);
        Host.Step(2);

        Assert.Equal([channel], Callbacks("onLogout"));
        Assert.False(Bridge.CallStaticOr(LoggedOf(channel), true));
        // The Google query gives an id and so becomes empty, the Facebook query gives JSON and
        // becomes {}. The fallback "x" is neither, so an unanswered call fails.
        Assert.Contains(Bridge.CallStaticOr(query, "x"), new[] { "", "{}" });
        // A side restarted on the same folder must not bring the account back, which shows that
        // the logout reached the disk as well.
        var (_, restarted) = CreateOther("restarted", Data);
        Assert.False(restarted.CallStaticOr(LoggedOf(channel), true));
    }

    /// <summary>
    /// An answer reads channel|1| for success and channel|0| for failure. The last column is
    /// channel:id; Play Games rows name google there, because the user is derived from the Google
    /// account.
    /// </summary>
    public static TheoryData<string, string, string, string, string> FirebaseLogins => new()
    {
        // signed in, extra config, Firebase call, its answer, the account the user id is made from ("" none)
        { "google", "", "loginPlayGames", "playgames|1|", "google:g-77" },
        { "facebook", "", "loginFBWithFacebook", "facebook|1|", "facebook:f-88" },
        { "google", "", "loginFBWithGoogle", "google|1|", "google:g-77" },
        { "", "", "loginPlayGames", "playgames|0|", "" }, // no account to log in with
        { "google", "", "loginFBWithFacebook", "facebook|0|", "" }, // the other channel's account is not signed in
        { "google", ",\"firebaseFail\":true", "loginPlayGames", "playgames|0|", "" },
        { "facebook", ",\"firebaseFail\":true", "loginFBWithFacebook", "facebook|0|", "" },
    };

    [Theory]
    [MemberData(nameof(FirebaseLogins))]
    public void FirebaseLogin_BindsTheSignedInAccountsUser(string signedIn, string extra, string call, string answer, string account)
    {
        CreateWith(",\"autoConfirm\":true" + extra);
        Assert.Equal("", Bridge.CallStaticOr("getFirebaseUserId", "x"));
        if (signedIn.Length > 0) Bridge.CallStatic(LoginOf(signedIn));
        // No step separates the account's login from this call, so the Firebase login has to work
        // even though the first answer has not been delivered.
        Bridge.CallStatic(call);
        Host.StepSeconds(0.4f);

        Assert.Equal([answer], Callbacks("onFirebaseLoginResult"));
        // An entry such as google:g-77 is split into its channel and id. The empty entry is
        // handled first, because splitting it gives a single part and index 1 would throw.
        var expected = account.Length == 0 ? "" : NativeAccount.FirebaseUserIdOf(account.Split(':')[0], account.Split(':')[1]);
        Assert.Equal(expected, Bridge.CallStaticOr("getFirebaseUserId", "x"));
    }

    /// <summary>
    /// The last two rows make no Firebase login. They show that a link needs one, while the Play
    /// Games query needs just the Google account that the test always signs in.
    /// </summary>
    public static TheoryData<string, string, string?, bool> FirebaseQueries => new()
    {
        // Firebase login, query, its channel argument, answer
        { "loginFBWithAnonymous", "isFirebaseAnonymousLoggedIn", null, true },
        { "loginPlayGames", "isFirebaseAnonymousLoggedIn", null, false },
        { "loginPlayGames", "isFirebaseLinkedWithChannel", "playgames", true },
        { "loginPlayGames", "isFirebaseLinkedWithChannel", "facebook", false },
        { "", "isFirebaseLinkedWithChannel", "playgames", false }, // no Firebase login yet
        { "", "isPlayGamesLoggedIn", null, true }, // Play Games is the Google account
    };

    [Theory]
    [MemberData(nameof(FirebaseQueries))]
    public void FirebaseQueries_AnswerTheLastFirebaseLogin(string login, string query, string? channel, bool expected)
    {
        CreateWith(",\"autoConfirm\":true");
        Bridge.CallStatic("loginGoogle");
        if (login.Length > 0) Bridge.CallStatic(login);
        Host.StepSeconds(0.4f);

        // A query without a channel is called without that argument, not with a null one. The
        // fallback is the opposite of the expected answer, so a call that goes unanswered cannot
        // pass.
        var answer = channel == null ? Bridge.CallStaticOr(query, !expected) : Bridge.CallStaticOr(query, !expected, channel);

        Assert.Equal(expected, answer);
    }

    [Fact]
    public void ReloadStatus_AndUserInfo_FollowTheFirebaseUser()
    {
        CreateWith(",\"autoConfirm\":true");
        // This first reload is made with no user and should answer |0, an empty channel. The
        // second, after the Google login, should answer google|1, and both are read together after
        // the wait.
        Bridge.CallStatic("reloadFirebaseLogStatus");
        Assert.Equal("{}", Bridge.CallStaticOr("getFirebaseUserInfo", "", "google"));
        Bridge.CallStatic("loginGoogle");
        Bridge.CallStatic("loginFBWithGoogle");
        Bridge.CallStatic("reloadFirebaseLogStatus");
        Host.StepSeconds(0.4f);

        Assert.Equal(["|0", "google|1"], Callbacks("onReloadFBLoginStatus"));
        var info = JsonNode.Parse(Bridge.CallStaticOr("getFirebaseUserInfo", "", "google"))!.AsObject();
        Assert.Equal(Bridge.CallStaticOr("getFirebaseUserId", ""), (string?)info["uid"]);
        // The two fallbacks differ, so the comparison cannot succeed merely because both calls
        // went unanswered.
        Assert.Equal(Bridge.CallStaticOr("getGoogleUserInfo", ""), Bridge.CallStaticOr("getPlayGamesUserInfo", "x"));
    }

    [Fact]
    public void FirebaseUser_IsTheSameAfterARestart_AndOnAnotherDataFolder()
    {
        CreateWith(",\"autoConfirm\":true");
        Bridge.CallStatic("loginGoogle");
        Bridge.CallStatic("loginPlayGames");
        Host.StepSeconds(0.4f);
        var id = Bridge.CallStaticOr("getFirebaseUserId", "");

        // This side makes no login at all; its user id must come from the state saved in the
        // shared folder.
        var (_, restarted) = CreateOther("restarted", Data);
        var other = Path.Combine(Data, "device-b");
        Directory.CreateDirectory(Path.Combine(other, SimulatedNativeSdk.FolderName));
        // Only the config is copied, not the saved state, so device B has to sign in for itself.
        // An equal id then shows that the user follows from the account and not from the folder.
        File.Copy(Path.Combine(Folder, NativeSdkConfig.FileName), Path.Combine(other, SimulatedNativeSdk.FolderName, NativeSdkConfig.FileName));
        var (_, deviceB) = CreateOther("device-b", other);
        deviceB.CallStatic("loginGoogle");
        deviceB.CallStatic("loginPlayGames");
        Host.StepSeconds(0.4f);

        Assert.Matches("^[a-z0-9]{28}$", id);
        Assert.Equal(id, restarted.CallStaticOr("getFirebaseUserId", ""));
        Assert.Equal(id, deviceB.CallStaticOr("getFirebaseUserId", ""));
        Bridge.CallStatic("logoutFirebase");
        // The logout takes effect at once, without a step. The answer is an empty text and not the
        // fallback "x".
        Assert.Equal("", Bridge.CallStaticOr("getFirebaseUserId", "x"));
    }

    [Fact]
    public void StateJson_KeepsTheAccountsAndTheFirebaseUser_AndSkipsAMemberOfTheWrongType()
    {
        CreateWith(",\"autoConfirm\":true");
        Bridge.CallStatic("logInFacebook");
        Bridge.CallStatic("loginFBWithFacebook");
        Host.StepSeconds(0.4f);
        var path = Path.Combine(Folder, NativeSdkState.FileName);
        var state = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var uuid = (string?)state["uuid"];
        // A number is put where the Google account belongs, while the rest of the file stays valid
        // JSON. The uuid is noted beforehand to prove that the file is still used and not replaced
        // by a new one.
        state["signedIn"]!["google"] = 5;
        File.WriteAllText(path, state.ToJsonString());

        var (_, restarted) = CreateOther("restarted", Data);

        Assert.Equal(uuid, restarted.CallStaticOr("getConfig", "", 11));
        Assert.True(restarted.CallStaticOr("isFacebookLoggedIn", false));
        // The damaged member counts as not signed in, and its neighbours, the Facebook account and
        // the Firebase user, are still restored.
        Assert.False(restarted.CallStaticOr("isGoogleLogged", true));
        Assert.Equal(NativeAccount.FirebaseUserIdOf("facebook", "f-88"), restarted.CallStaticOr("getFirebaseUserId", ""));
        Assert.True(restarted.CallStaticOr("isFirebaseLinkedWithChannel", false, "facebook"));
        // One unusable member must not be reported as an error about the state file.
        Assert.DoesNotContain(Log.Of(LogType.Error), l => l.Contains(NativeSdkState.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void ShippedAccounts_AreOfferedWhenTheFileNamesNone()
    {
        // An empty object is valid JSON that names no account, so the defaults have to fill in.
        // CreateWith is of no use here, since it writes both accounts.
        WriteConfig("{}");
        Create();
        Bridge.CallStatic("loginGoogle");
        Host.Step();

        Assert.Equal("Continue as " + NativeSdkConfig.DefaultGoogle.Name,
            Sdk.SignInSheet!.ContinueButton!.SceneObject.GetComponentInChildren<Engine.UI.Text>()!.text);
    }
}
