/*
 * Tests how VonzaSdkListener turns a callback name and a text from the native side into a C#
 * event. The constructor subscribes a recorder to the listener's static events, each adding one
 * line to _raised, and the theories feed ReceiveNativeMessage and compare that list. Most texts
 * are fields separated by '|', and the callback decides how many fields it needs and whether the
 * last one takes the rest. Because the events are static, Dispose clears the handlers before it
 * disposes the host.
 */
using Game.Sdk;
using Game.Tests.Hosting;

namespace Game.Tests.Sdk;

public sealed class VonzaSdkListenerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly List<string> _raised = [];
    private readonly VonzaSdkListener _listener;

    public VonzaSdkListenerTests()
    {
        // Field initialisers run before a constructor body, so the host already exists when
        // Instance is asked for here.
        _listener = VonzaSdkListener.Instance;
        VonzaSdkListener.HelperUnreadMsgCountEvent += n => _raised.Add("unread " + n);
        VonzaSdkListener.OnAuthPlatformInitializeEvent += () => _raised.Add("auth");
        VonzaSdkListener.OnPlayGamesLoginEvent += ok => _raised.Add("playgames " + ok);
        VonzaSdkListener.OnGoogleLoginEvent += ok => _raised.Add("google " + ok);
        VonzaSdkListener.OnGoogleLogoutEvent += ok => _raised.Add("google out " + ok);
        VonzaSdkListener.OnFacebookLoginEvent += ok => _raised.Add("facebook " + ok);
        VonzaSdkListener.OnFacebookLogoutEvent += ok => _raised.Add("facebook out " + ok);
        // The brackets make an empty channel visible: onReloadFBLoginStatus names no channel and
        // is recorded as "firebase [] True".
        VonzaSdkListener.OnFirebaseLoginEvent += (c, ok) => _raised.Add("firebase [" + c + "] " + ok);
        VonzaSdkListener.OnReceivedNotificationEvent += d => _raised.Add("notify " + d);
        VonzaSdkListener.OnInterstitialAdEvent += (e, p) => _raised.Add("inter " + e + " " + p);
        VonzaSdkListener.OnRewardedAdEvent += (e, p) => _raised.Add("reward " + e + " " + p);
        VonzaSdkListener.OnBannerAdEvent += (e, p) => _raised.Add("banner " + e + " " + p);
        VonzaSdkListener.OnFirebaseUnlinkEvent += (t, ok) => _raised.Add("unlink " + t + " " + ok);
        VonzaSdkListener.OnCloudDataSaveEvent += (c, d, ok) => _raised.Add($"save {c} {d} {ok}");
        // Null and empty text are kept apart: a read success with an empty third field shows "[]",
        // while a failed read passes null and shows "[absent]".
        VonzaSdkListener.OnCloudDataReadEvent += (c, d, j, ok) => _raised.Add($"read {c} {d} [{j ?? "absent"}] {ok}");
        VonzaSdkListener.OnCloudDataMergeEvent += (c, d, ok) => _raised.Add($"merge {c} {d} {ok}");
        VonzaSdkListener.OnCloudDataQueryEvent += (c, d, j, ok) => _raised.Add($"query {c} {d} [{j ?? "absent"}] {ok}");
        VonzaSdkListener.OnCloudDataDeleteEvent += (c, d, ok) => _raised.Add($"delete {c} {d} {ok}");
        VonzaSdkListener.OnCloudDataUpdateEvent += (c, d, r, ok) => _raised.Add($"update {c} {d} [{r}] {ok}");
        VonzaSdkListener.OnCloudDataSnapshotEvent += (a, b, ok) => _raised.Add($"snapshot {a} {b} {ok}");
        VonzaSdkListener.OnFirebaseCloudFunctionEvent += (a, b, ok) => _raised.Add($"function {a} {b} {ok}");
        VonzaSdkListener.OnAbTestConfigsSyncEvent += () => _raised.Add("ab synced");
        VonzaSdkListener.OnRemoteDataSyncEvent += () => _raised.Add("remote synced");
    }

    public void Dispose()
    {
        // Static events would otherwise keep this instance's recorders subscribed, and they would
        // go on running in later tests.
        VonzaSdkListener.ClearAllHandlers();
        _game.Dispose();
    }

    /// <summary>
    /// A null expectation means that the callback is known but raises nothing. In the load, show,
    /// click and close callbacks the first field picks the event: 1 interstitial, 2 rewarded, 3
    /// banner, and 4 raises nothing. The third field is the placement, so "2|x|Shuffle" gives
    /// "reward AD_SHOW_SUCCEED Shuffle", and the load callbacks, which carry no placement here,
    /// report "0". onAdRewardUser reads its first field differently: 1 raises the rewarded event
    /// and 0 raises nothing. In the two Firebase login callbacks a second field of 1 means success.
    /// </summary>
    [Theory]
    [InlineData("onRemoteConfigSynced", null, "remote synced")]
    [InlineData("onAbTestConfigsSynced", "", "ab synced")]
    [InlineData("unreadHelperMsgCount", " 3 ", "unread 3")]
    [InlineData("unreadHelperMsgCount", "three", null)] // a bad count is dropped quietly
    [InlineData("onAuthPlatformsInitialized", "", "auth")] // raised even without a text
    [InlineData("onLoginSuccess", "play_games", "playgames True")]
    [InlineData("onLoginSuccess", "playgames", null)] // the link-channel spelling is not a login channel
    [InlineData("onLoginSuccess", "apple", null)]
    [InlineData("onLoginSuccess", "facebook", "facebook True")]
    [InlineData("onLoginFailed", "google", null)] // one field
    [InlineData("onLoginFailed", "google|cancelled", "google False")]
    [InlineData("onLoginFailed", "google|code|7", "google False")] // the reason takes the rest
    [InlineData("onLogout", "facebook", "facebook out True")]
    [InlineData("onLogout", "google", "google out True")]
    [InlineData("onReceivedNotifyAction", "open|daily", "notify open|daily")]
    [InlineData("onAdLoaded", "1", "inter AD_LOADED 0")]
    [InlineData("onAdLoaded", "4", null)]
    [InlineData("onAdLoadFailed", "2", "reward AD_LOAD_FAILED 0")]
    [InlineData("onAdShowSuccess", "2|x|Shuffle", "reward AD_SHOW_SUCCEED Shuffle")]
    [InlineData("onAdShowSuccess", "2|Shuffle", null)] // two fields
    [InlineData("onAdShowFailed", "1|0|Win", "inter AD_SHOW_FAILED Win")]
    [InlineData("onAdClicked", "3|0|Home", "banner AD_CLICKED Home")]
    [InlineData("onAdClosed", "2|0|Hint", "reward AD_CLOSED Hint")]
    [InlineData("onAdClosed", "2|0|Hint|x", null)] // ad callbacks keep their exact count
    [InlineData("onAdRewardUser", "1|0|Hint", "reward AD_REWARD_USER Hint")]
    [InlineData("onAdRewardUser", "0|0|Hint", null)]
    [InlineData("onFirebaseUnlinkSuccess", "google", "unlink google True")]
    [InlineData("onFirebaseUnlinkFailed", "x|not linked", "unlink not linked False")]
    [InlineData("onFirebaseUnlinkFailed", "x|a|b", "unlink a|b False")]
    [InlineData("onReloadFBLoginStatus", "x|1", "firebase [] True")]
    [InlineData("onReloadFBLoginStatus", "x|2", "firebase [] False")]
    [InlineData("onFirebaseLoginResult", "google|1|x", "firebase [google] True")]
    [InlineData("onFirebaseLoginResult", "google|1", null)]
    [InlineData("onCDSaveSuccess", "playerLevelData|id", "save playerLevelData id True")]
    [InlineData("onCDSaveFailed", "playerLevelData|id", "save playerLevelData id False")]
    [InlineData("onCDReadSuccess", "playerLevelData|id|{}", "read playerLevelData id [{}] True")]
    [InlineData("onCDReadSuccess", "playerLevelData|id|", "read playerLevelData id [] True")]
    // A document holding '|' (daily-challenge strings always do) reaches the cloud save whole.
    [InlineData("onCDReadSuccess", "playerLevelData|id|{\"d\":\"1|2|3\"}", "read playerLevelData id [{\"d\":\"1|2|3\"}] True")]
    [InlineData("onCDReadSuccess", "playerLevelData|id", null)] // too few fields still drop it
    [InlineData("onCDReadFailed", "playerLevelData|id", "read playerLevelData id [absent] False")]
    [InlineData("onCDMergeSuccess", "c|d", "merge c d True")]
    [InlineData("onCDMergeFailed", "c|d", "merge c d False")]
    [InlineData("onCDQuerySuccess", "c|d|{\"a\":\"|\"}", "query c d [{\"a\":\"|\"}] True")]
    [InlineData("onCDQueryFailed", "c|d", "query c d [absent] False")]
    [InlineData("onCDDeleteSuccess", "c|d", "delete c d True")]
    [InlineData("onCDDeleteFailed", "c|d|e", null)]
    [InlineData("onCDUpdateSuccess", "c|d|r|s", "update c d [r|s] True")]
    [InlineData("onCDUpdateFailed", "c|d|r", "update c d [r] False")]
    [InlineData("onCDSnapshotSuccess", "a|b", "snapshot a b True")]
    [InlineData("onCDSnapshotFailed", "a|b", "snapshot a b False")]
    [InlineData("onCloudFunctionSuccess", "f|out", "function f out True")]
    [InlineData("onCloudFunctionFailure", "f|out", "function f out False")]
    [InlineData("onCDSaveSuccess", "", null)]
    public void Callback_RaisesItsEvent_OrNothing(string method, string? text, string? expected)
    {
        // True says that the name was recognised, even when the text is then dropped. Where the
        // last field takes the rest, only the leading separators split:
        // playerLevelData|id|{"d":"1|2|3"} holds four of them, but the first two cut it into three
        // fields and the document keeps its own.
        Assert.True(_listener.ReceiveNativeMessage(method, text));

        if (expected is null) Assert.Empty(_raised);
        else Assert.Equal([expected], _raised);
    }

    /// <summary>
    /// These numbers are parsed strictly, unlike the count of unreadHelperMsgCount, where "three"
    /// is dropped without an exception. The FormatException leaves ReceiveNativeMessage, so whoever
    /// calls it has to expect one.
    /// </summary>
    [Theory]
    [InlineData("onAdLoaded", "one")]
    [InlineData("onAdRewardUser", "x|0|Hint")]
    [InlineData("onFirebaseLoginResult", "google|x|y")]
    public void ABadNumber_FailsTheCallback_RaisingNothing(string method, string text)
    {
        Assert.Throws<FormatException>(() => _listener.ReceiveNativeMessage(method, text));
        // Parsing comes before raising, so no subscriber has seen a half-read message when the
        // exception leaves.
        Assert.Empty(_raised);
    }

    /// <summary>
    /// An unmatched name is reported through the return value and not by an exception.
    /// </summary>
    [Fact]
    public void UnknownCallback_IsNotTaken() => Assert.False(_listener.ReceiveNativeMessage("onSomethingElse", "x"));

    [Fact]
    public void AHandlerAddedTwice_RunsTwice_RemovedOnceRunsOnce()
    {
        var runs = 0;
        void Count() => runs++;
        // Each use of Count makes a new delegate, but delegates with the same target and method
        // compare equal, which is how the -= below finds one to remove.
        VonzaSdkListener.OnRemoteDataSyncEvent += Count;
        VonzaSdkListener.OnRemoteDataSyncEvent += Count;
        _listener.onRemoteConfigSynced();
        VonzaSdkListener.OnRemoteDataSyncEvent -= Count;
        _listener.onRemoteConfigSynced();

        // The first raise runs Count twice and the second once, as -= takes away a single
        // subscription: 2 + 1 = 3.
        Assert.Equal(3, runs);
    }

    [Fact]
    public void Instance_IsOneKeptObjectNamedForTheNativeSide()
    {
        Assert.Same(_listener, VonzaSdkListener.Instance);
        // The simulated native side is constructed with this same ObjectName, so the object's name
        // has to match it for both ends to agree on the receiver.
        Assert.Equal(VonzaSdkListener.ObjectName, _listener.Name);
    }
}
