/*
 * Checks the bridge between VonzaSdk and a native class registered by name: what queries answer
 * while it is closed, how Init opens it, and which arguments calls send across. The Queries table
 * drives the default checks, and the other tests register a FakeNativeClass, run Init and read
 * back what the fake recorded. Registration has to come before Init, because Init looks the class
 * up and calls its onCreate.
 */
using Game.Sdk;
using Game.Tests.Hosting;

namespace Game.Tests.Sdk;

/// <summary>Without the native class (before Init, or when none is registered) every call answers its default.</summary>
public sealed class VonzaSdkDefaultsTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A row holds a native method name, the query and the expected default. Where the caller
    /// passes a fallback, that fallback comes back: GetAbConfigInt("k", 9) gives 9, while
    /// GetVonzaRemoteConfigInt("k") has none and gives 0.
    /// </summary>
    public static TheoryData<string, Func<VonzaSdk, object?>, object?> Queries => new()
    {
        { "hasInterstitialAd", s => s.HasInterstitialAd(), false },
        { "hasRewardedAd", s => s.HasRewardedAd(), false },
        { "getAbConfigString", s => s.GetAbConfigString("k", "dflt"), "dflt" },
        { "getAbConfigInt", s => s.GetAbConfigInt("k", 9), 9 },
        { "getRemoteConfigString", s => s.GetRemoteConfigString("VersionUpdate"), "" },
        { "getAbtestSSID", s => s.GetHuoShanSSID(), null },
        { "getVonzaRemoteConfigInt", s => s.GetVonzaRemoteConfigInt("k"), 0 },
        { "getFacebookUserInfo", s => s.GetFacebookUserInfo(), "{}" },
        { "getFacebookFriends", s => s.GetFacebookFriends(), "[]" },
        { "getFirebaseUserId", s => s.GetFirebaseUserId(), "" },
        { "loadNotificationPermissionState", s => s.LoadNotificationPermissionState(), 0 },
        { "getConfig", s => s.GetConfig(VonzaSdk.ConfigKeys.CONFIG_KEY_UUID), "" },
        { "isNetworkConnected", s => s.IsNetworkConnected(), true }, // unlike every other boolean
        { "getFreeMemory", s => s.GetFreeMemory(), 0 },
        { "hasNotch", s => s.HasNotch(), false },
        { "getNotchHeight", s => s.GetNotchHeight(), 0 },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void WithoutTheNativeClass_AQueryAnswersItsDefault(string method, Func<VonzaSdk, object?> query, object? expected)
    {
        // The name only labels the row; the query itself runs through the lambda.
        Assert.NotNull(method);
        var sdk = new VonzaSdk();
        // Asked once before Init and again after an Init that finds no class, since both states
        // must give the same answer.
        Assert.Equal(expected, query(sdk));
        sdk.Init(); // nothing registered: the bridge stays closed
        Assert.False(sdk.HasNativeClass);
        Assert.Equal(expected, query(sdk));
    }

    [Fact]
    public void AFailedOnCreate_LeavesTheBridgeClosed()
    {
        var native = new FakeNativeClass();
        // A throw from onCreate has to be absorbed by Init; if it escaped, the test would stop at
        // the Init call below.
        native.Answers["onCreate"] = _ => throw new InvalidOperationException("no device");
        Engine.Native.NativeClasses.Register(VonzaSdk.NativeClassName, native);
        var sdk = new VonzaSdk();

        sdk.Init();
        sdk.TrackEvent("e", null);

        Assert.False(sdk.HasNativeClass);
        // The fake records onCreate even though it threw. The later TrackEvent is dropped, because
        // a closed bridge forwards nothing.
        Assert.Equal(["onCreate"], native.Methods);
    }

    [Fact]
    public void ASecondInit_DoesNotCreateTwice_AndStillMarksTheEditorStub()
    {
        var native = new FakeNativeClass();
        Engine.Native.NativeClasses.Register(VonzaSdk.NativeClassName, native);
        var sdk = new VonzaSdk();

        sdk.Init();
        // The first Init may already have set this static flag, so it is cleared by hand;
        // otherwise the check below could pass without the second Init doing anything.
        VonzaSdk.TolvaEditorAd.hasInit = false;
        sdk.Init();

        Assert.True(VonzaSdk.TolvaEditorAd.hasInit);
        // This overload counts the entries equal to "onCreate" and wants exactly one; other
        // entries would not fail it.
        Assert.Single(native.Methods, "onCreate");
    }

    [Fact]
    public void Calls_PassTheirArgumentsInTheTablesOrder()
    {
        var native = new FakeNativeClass();
        Engine.Native.NativeClasses.Register(VonzaSdk.NativeClassName, native);
        var sdk = new VonzaSdk();
        sdk.Init();

        sdk.TrackEvent("e", null);
        sdk.ShowBannerAd("default", VonzaSdk.BannerAdPosition.POSITION_CENTER_BOTTOM, "Home");
        sdk.ShowRewardedAd("default", "Hint", null);
        sdk.OpenAppStore("u");
        sdk.CancelBootNotification("t");
        sdk.ClearAllBootNotification();
        sdk.PushNotificationTask("t", "a", "b", "c", "d", "e", "f", 1L, 2L, true, "act", false);

        // Init has already recorded onCreate, so the first entry is skipped and index 0 is
        // trackEvent.
        var calls = native.Calls.Skip(1).ToList();
        // The native names differ from the C# ones in places: CancelBootNotification goes out as
        // removeBootNotification, and ClearAllBootNotification as clearBootNotification.
        Assert.Equal(["trackEvent", "showBannerAd", "showRewardedAd", "openAppStore", "removeBootNotification", "clearBootNotification", "pushNotificationTask"],
            calls.Select(c => c.Method));
        // A null map crosses as the text of an empty object, not as null.
        Assert.Equal(new object?[] { "e", "{}" }, calls[0].Args);
        // The banner position crosses as its number, so reordering the enum would change what the
        // native side receives.
        Assert.Equal(new object?[] { "default", 4, "Home" }, calls[1].Args);
        Assert.Equal(new object?[] { "default", "Hint", null }, calls[2].Args);
        // OpenAppStore("u") still sends two arguments, the second being null.
        Assert.Equal(new object?[] { "u", null }, calls[3].Args);
        Assert.Equal(new object?[] { "t", "a", "b", "c", "d", "e", "f", 1L, 2L, true, "act", false }, calls[6].Args);
    }
}
