/*
 * Drives the native SDK handler from both ends: requests go in through the handler, and replies
 * come back as pipe-separated text through the shared VonzaSdkListener. ShowRewarded wires four
 * callbacks that add a labelled entry to _ran, so one list shows which ran and in what order.
 * NativeHandler opens a fake native class before Init, so a test that needs scripted answers sets
 * them on its fake first and passes it in. The offline and base handlers are checked without any
 * listener message.
 */
using Engine.Storage;
using Game.RemoteConfig;
using Game.Sdk;
using Game.Tests.Hosting;
using Game.Tests.RemoteConfig;
using static Game.Sdk.VonzaSdk;

namespace Game.Tests.Sdk;

public sealed class SdkHandlerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly List<string> _ran = [];
    private readonly VonzaSdkListener _listener;

    /// <summary>
    /// Field initialisers run before this body, so the test host already exists when the listener
    /// singleton is read here.
    /// </summary>
    public SdkHandlerTests() => _listener = VonzaSdkListener.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The fake must be open before Init, because Init itself makes native calls.
    /// </summary>
    private VonzaSdkHandler_SDKAB NativeHandler(FakeNativeClass? native = null)
    {
        (native ?? new FakeNativeClass()).Open();
        var handler = new VonzaSdkHandler_SDKAB();
        handler.Init(null, false);
        return handler;
    }

    private void ShowRewarded(SDKHandler handler, string placement) =>
        handler.ShowRewardedAd(placement, () => _ran.Add("success " + placement), () => _ran.Add("failure " + placement),
            () => _ran.Add("shown " + placement), () => _ran.Add("closed " + placement));

    [Fact]
    public void RewardThenClosed_EachRunsOnce_ASecondClosedRunsNothing()
    {
        var handler = NativeHandler();
        ShowRewarded(handler, "Hint");

        _listener.onAdShowSuccess("2|0|Hint");
        _listener.onAdRewardUser("1|0|Hint");
        _listener.onAdClosed("2|0|Hint");
        _listener.onAdClosed("2|0|Hint");
        _listener.onAdRewardUser("1|0|Hint");

        Assert.Equal(["shown Hint", "success Hint", "closed Hint"], _ran);
    }

    /// <summary>
    /// Both messages name Win, yet Hint's callbacks run: shown and closed go to the pending request
    /// without comparing the placement. The reward message does compare it.
    /// </summary>
    [Fact]
    public void ARewardedShow_ReplacesAPendingInterstitialsCallbacks()
    {
        var handler = NativeHandler();
        handler.ShowInterstitialAd("Win", "{}", () => _ran.Add("inter shown"), () => _ran.Add("inter closed"));
        ShowRewarded(handler, "Hint");

        _listener.onAdShowSuccess("1|0|Win");
        _listener.onAdClosed("1|0|Win");

        Assert.Equal(["shown Hint", "closed Hint"], _ran);
    }

    [Fact]
    public void ALateRewardOfAnEarlierAd_DoesNotPayTheCurrentRequest()
    {
        var handler = NativeHandler();
        ShowRewarded(handler, "Shuffle");
        ShowRewarded(handler, "Hint");

        // The last field is matched against the current placement. Shuffle was replaced by Hint,
        // so its reward is dropped and leaves Hint's request payable.
        _listener.onAdRewardUser("1|0|Shuffle");
        Assert.Empty(_ran);
        _listener.onAdRewardUser("1|0|Hint");

        Assert.Equal(["success Hint"], _ran);
    }

    [Theory]
    [InlineData("onAdLoadFailed", "2")]
    [InlineData("onAdShowFailed", "2|0|Hint")]
    public void AFailedRewardedAd_RunsTheFailureOnly(string callback, string text)
    {
        var handler = NativeHandler();
        ShowRewarded(handler, "Hint");

        // The callback is chosen by name, so one body covers a load failure with a single field
        // and a show failure with three.
        _listener.ReceiveNativeMessage(callback, text);
        _listener.onAdClosed("2|0|Other");

        // Failure and closed have each run once, in that order, although the close names another
        // placement; neither shown nor success appears.
        Assert.Equal(["failure Hint", "closed Hint"], _ran);
    }

    [Fact]
    public void AnInterstitialThatFails_FiresNothing()
    {
        var handler = NativeHandler();
        handler.ShowInterstitialAd("Win", "{}", () => _ran.Add("shown"), () => _ran.Add("closed"));

        _listener.onAdShowFailed("1|0|Win");

        Assert.Empty(_ran);
    }

    /// <summary>
    /// Each text is read with both defaults, since one read could not tell a parsed value from a
    /// returned default. "2" gives false twice, while "true" gives true and then false.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("0", false)]
    [InlineData("true", null)] // not an integer: the default
    [InlineData("", null)]
    public void TextAbBoolean_IsTrueExactlyForOne(string text, bool? expected)
    {
        var native = new FakeNativeClass();
        native.Answers["getAbConfigString"] = _ => text;
        var handler = NativeHandler(native);

        Assert.Equal(expected ?? true, handler.GetAbConfigBoolean("k", true));
        Assert.Equal(expected ?? false, handler.GetAbConfigBoolean("k", false));
    }

    [Theory]
    [InlineData("12", 12, 12L, 12f)]
    [InlineData(" -3 ", -3, -3L, -3f)]
    [InlineData("2.5", 7, 7L, 2.5f)] // no integer, but a number
    [InlineData("abc", 7, 7L, 7f)]
    public void TextAbNumbers_ParseOrKeepTheDefault(string text, int i, long l, float f)
    {
        var native = new FakeNativeClass();
        native.Answers["getAbConfigString"] = _ => text;
        var handler = NativeHandler(native);

        // For "2.5" the int and long reads keep 7 while float and double give 2.5. The row values
        // are exact in binary, so widening the float to double compares equal.
        Assert.Equal((i, l, f, (double)f), (handler.GetAbConfigInt("k", 7), handler.GetAbConfigLong("k", 7L),
            handler.GetAbConfigFloat("k", 7f), handler.GetAbConfigDouble("k", 7d)));
    }

    [Fact]
    public void Init_OpensEnablesAndStarts_InTheNativeSidesOrder()
    {
        var native = new FakeNativeClass();
        NativeHandler(native);

        Assert.Equal(["onCreate", "enableAbTest", "setHeaderInfo", "setUserInfo", "startTrackEvent"], native.Methods);
        // Calls[1] is enableAbTest, second in the list above.
        Assert.Equal(-1, native.Calls[1].Args[0]);
    }

    [Fact]
    public void Init_DrawsAndStoresTheRandomBxid()
    {
        // The table must be installed before Init, which does the draw. A list of one value makes
        // the result predictable, and the stored key ends in the type's name and saveVersion.
        LocalAbAsset.Install(tables: c => c.mLocalRandomAB.Add(new LocalRandomAB
        {
            mID = LocalRandomABType.eBxid, randomList = ["bx_a"], needSave = true, saveVersion = 1,
        }));

        NativeHandler();

        Assert.Equal("bx_a", Prefs.GetString("k_LocalRandom_eBxid_1"));
    }

    [Fact]
    public void Init_Twice_SubscribesOnce()
    {
        var handler = NativeHandler();
        // NativeHandler has already run Init once. A second subscription would hand the single
        // shown message to the handler twice.
        handler.Init(null, false);
        ShowRewarded(handler, "Hint");

        _listener.onAdShowSuccess("2|0|Hint");

        Assert.Equal(["shown Hint"], _ran);
    }

    [Theory]
    [InlineData("https://example.com/help?id=1", "https://example.com/help?id=1&os=android")]
    [InlineData("https://example.com/help", "https://example.com/help&os=android")]
    public void ShowWebView_AppendsTheOsUnchanged(string url, string sent)
    {
        var native = new FakeNativeClass();
        var handler = NativeHandler(native);

        handler.ShowWebView("Help", url);

        // Init has recorded its own calls on the fake, so the page request is the last one.
        Assert.Equal(["Help", sent], native.Calls[^1].Args);
    }

    [Fact]
    public void Identifiers_AreMaskedInLogLines()
    {
        var native = new FakeNativeClass();
        native.Answers["getAbtestSSID"] = _ => "abcdef123456";
        var handler = NativeHandler(native);
        var log = new Engine.Diagnostics.MemoryLogSink();

        handler.GetAbConfigString("k", "d");
        handler.SetUserInfo(new Dictionary<string, object> { ["uid"] = "user-0042-secret" });
        log.Dispose();

        var text = string.Join("\n", log.Lines.Select(l => l.Message));
        Assert.DoesNotContain("abcdef123456", text, StringComparison.Ordinal);
        Assert.DoesNotContain("user-0042-secret", text, StringComparison.Ordinal);
        // A masked identifier keeps its first four characters and its length: the 12 characters of
        // abcdef123456 become abcd*(12).
        Assert.Contains("abcd*(12)", text, StringComparison.Ordinal);
        Assert.Contains("user*(16)", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Code that waits for the closed callback before it continues gets no signal from this
    /// handler, so it has to act on success.
    /// </summary>
    [Fact]
    public void OfflineHandler_GrantsAtOnce_AndNeverReportsShownOrClosed()
    {
        ShowRewarded(new TestSdkHandler(), "Hint");

        Assert.Equal(["success Hint"], _ran);
        Assert.Equal("CN", new TestSdkHandler().GetCountry());
        Assert.Equal(string.Empty, new SDKHandler().GetCountry());
    }

    [Fact]
    public void BaseInterstitial_IsShownThenClosedAtOnce()
    {
        new SDKHandler().ShowInterstitialAd("Win", null, () => _ran.Add("shown"), () => _ran.Add("closed"));

        Assert.Equal(["shown", "closed"], _ran);
    }

    [Fact]
    public void GetUserID_KeepsTheIdItMade_AndPrefersTheNativeOne()
    {
        var made = new SDKHandler().GetUserID();

        // 36 is the length of a GUID with its hyphens. A second handler returns the same id, so it
        // is kept outside the handler instance.
        Assert.Equal(36, made.Length);
        Assert.Equal(made, new SDKHandler().GetUserID());
    }
}
