/*
 * Checks what the game manager offers to the rest of the game: time texts, the feedback page, the
 * version code, toasts, notification prompts, tutorial tips, the notch offset and effects. Each
 * test gets a light game host without the engine and a small table of localized terms. Tests that
 * need windows, preferences or frames build a GameManagerFixture as well, and must install the
 * terms again if they compare localized text. SDK subclasses registered on the host with Use feed
 * in fixed answers and record the calls they receive.
 */
using Engine.Storage;
using Game.BoardView;
using Game.Sdk;
using Game.State;
using Game.Tests.Hosting;
using Game.UI;

namespace Game.Tests.State;

public class GameManagerServicesTests : IDisposable
{
    // The tests that need frames make a game manager fixture, on a game host of its own.
    private readonly GameTestHost _game = new(engine: false);

    public GameManagerServicesTests() => UseTerms();

    // Again after a game manager fixture is made: its game host resets the localization source.
    private static void UseTerms()
    {
        // Each text repeats the short name of its term in front of the arguments, so an expected
        // string such as "h_m 1 1" proves both which format was picked and which numbers went into
        // it.
        LocalizationPackage.Source = static () => new LocalizationTable
        {
            mLanguages = ["English"],
            mCodes = ["en"],
            mSystemNames = ["English"],
            mTerms = new()
            {
                ["TIME_MIN"] = ["min {0}"],
                ["TIME_M_S"] = ["m_s {0} {1}"],
                ["TIME_HOUR"] = ["hour {0}"],
                ["TIME_H_M"] = ["h_m {0} {1}"],
                ["TIME_DAY"] = ["day {0}"],
                ["TIME_D_H"] = ["d_h {0} {1}"],
                ["Text_Network_Off"] = ["offline"],
            },
        };
        // The reset comes after the new source is set; the missing-term test switches its table in
        // the same order.
        LocalizationPackage.Reset();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A unit that is zero is left out, and at most two units are shown. 120 seconds give "min 2"
    /// without seconds, 86399 give 23 hours and 59 minutes with the last 59 seconds dropped, and 3
    /// days, 5 hours and 59 seconds give "d_h 3 5".
    /// </summary>
    [Theory]
    [InlineData(0, "min 0")]
    [InlineData(59, "m_s 0 59")]
    [InlineData(120, "min 2")]
    [InlineData(3599, "m_s 59 59")]
    [InlineData(3600, "hour 1")]
    [InlineData(3660, "h_m 1 1")]
    [InlineData(86399, "h_m 23 59")]
    [InlineData(86400, "day 1")]
    [InlineData(90000, "d_h 1 1")]
    [InlineData(3 * 86400 + 5 * 3600 + 59, "d_h 3 5")]
    public void TimeText_PicksTheFormatBySize(int seconds, string expected) =>
        Assert.Equal(expected, GameManager.GetTimeShowTextWithFormat(seconds));

    [Fact]
    public void TimeText_MissingTermGivesTheEmptyText()
    {
        // This table has languages but no terms. 59 seconds would select the minutes and seconds
        // format, and the lookup failure has to end as an empty string instead of null or an
        // exception.
        LocalizationPackage.Source = static () => new LocalizationTable { mLanguages = ["English"], mCodes = ["en"] };
        LocalizationPackage.Reset();
        Assert.Equal("", GameManager.GetTimeShowTextWithFormat(59));
    }

    [Theory]
    [InlineData("ssid-1", "1.2.0", "US")]
    [InlineData("a&uuid=evil", "1.0\"}, \"x\":\"", "B R")] // values that would rewrite the query or the JSON
    [InlineData("", "", "")]
    public void FeedbackUrl_EncodesEveryValue_SoTheyReadBackExactly(string ssid, string version, string country)
    {
        var url = GameManager.BuildFeedBackUrl("https://help.example/page", "app 7", ssid, version, country);

        // An unescaped ampersand in a value would add a fourth part here, so the count of three
        // guards the query's structure before the values are compared.
        var query = new Uri(url).Query.TrimStart('?').Split('&');
        Assert.Equal(3, query.Length);
        // Taking the part after the first equals sign works only while values are escaped: a raw
        // "a&uuid=evil" would be split up or cut short and would not read back as the same id.
        var values = query.Select(p => p.Split('=')).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
        Assert.Equal("app 7", values["appid"]);
        Assert.Equal(ssid, values["uuid"]);
        using var json = System.Text.Json.JsonDocument.Parse(values["json"]);
        Assert.Equal(version, json.RootElement.GetProperty("Version").GetString());
        Assert.Equal(country, json.RootElement.GetProperty("Country").GetString());
    }

    [Fact]
    public void FeedbackPage_OpensTheWebViewTitledFeedBack_OnlyWhenConfigured()
    {
        var sdk = new RecordingSdkManager();
        _game.Use(sdk);

        // No page address has been configured at this point, so the call must return without
        // opening a web view.
        new GameManager().ShowFeedBackPage();
        Assert.Empty(sdk.Opened);

        GameManager.FeedbackPageBaseUrl = "https://help.example/page";
        GameManager.FeedbackAppId = "42";
        new GameManager().ShowFeedBackPage();
        var (title, url) = Assert.Single(sdk.Opened);
        Assert.Equal("FeedBack", title);
        // The SSID "s/1" appears as "s%2F1", which shows that the page uses the encoded address.
        // The JSON value is left out because the encoding test above reads it back in full.
        Assert.StartsWith("https://help.example/page?appid=42&uuid=s%2F1&json=", url);
    }

    /// <summary>
    /// Gives fixed identity values for the feedback address, collects the web views that are
    /// opened, and counts how often the version code is requested so that caching can be seen.
    /// </summary>
    private sealed class RecordingSdkManager : VonzaSDKManager
    {
        public readonly List<(string, string)> Opened = new();
        public string Code = "";
        public int CodeAsks;
        public override string GetSSID() => "s/1";
        public override string GetConfigVersionName() => "2.0";
        public override string GetCountry() => "DE";
        public override string GetConfigVersionCode() { CodeAsks++; return Code; }
        public override void ShowWebView(string title, string url) => Opened.Add((title, url));
    }

    [Fact]
    public void VersionCode_IsZeroUntilTheSdkKnowsIt_ThenKept()
    {
        var sdk = new RecordingSdkManager();
        _game.Use(sdk);

        var gm = new GameManager();
        Assert.Equal("0", gm.GetVersionCode());
        sdk.Code = "317";
        Assert.Equal("317", gm.GetVersionCode());
        sdk.Code = "400";
        Assert.Equal("317", gm.GetVersionCode());
        // Three reads lead to two requests. The first answer was empty, so "0" was returned but
        // not kept; the second gave 317, which was kept, and the third read never reached the
        // SDK's 400.
        Assert.Equal(2, sdk.CodeAsks);
    }

    [Fact]
    public void HintToast_SameTextKeepsTheToast_AnotherTextReplacesIt()
    {
        using var f = new GameManagerFixture(new DateTime(2026, 6, 1));
        var ui = f.Ui;
        var created = 0;
        // Counting added windows tells a kept toast from one that was closed and built again with
        // the same text.
        ui.OnWindowAdded += (_, _) => created++;
        var gm = new GameManager();

        gm.ShowHintWindow("a");
        var first = ui.GetWindow<UI_InGameHint>()!;
        gm.ShowHintWindow("a");
        Assert.Equal(1, created);
        Assert.Same(first, ui.GetWindow<UI_InGameHint>());
        Assert.Equal(1.5f, first.lifeTime);

        gm.ShowHintWindow("b");
        Assert.Equal(2, created);
        Assert.Equal("b", ui.GetWindow<UI_InGameHint>()!.contentTxt);
    }

    [Fact]
    public void NoNetwork_ShowsTheLocalizedToastAndAnswersFalse()
    {
        using var f = new GameManagerFixture(new DateTime(2026, 6, 1));
        UseTerms();
        var ui = f.Ui;
        GameManager.IsNetworkReachable = static () => false;

        // The reachability check is a replaceable delegate, so no real connection is involved. The
        // expected "offline" is the Text_Network_Off term, which is there because the terms were
        // installed after the fixture.
        Assert.False(new GameManager().ChickCollectInternet());
        Assert.Equal("offline", ui.GetWindow<UI_InGameHint>()!.contentTxt);
    }

    [Theory]
    [InlineData(2, 1, 0)] // never asked: request
    [InlineData(0, 0, 1)] // refused: open the settings
    [InlineData(1, 0, 0)] // granted: nothing
    public void NotificationPrompt_RunsOnTheFirstAndSecondStartOnly(int state, int requests, int settings)
    {
        using var f = new GameManagerFixture(new DateTime(2026, 6, 1));
        var sdk = new RecordingSdk { State = state };
        f.GameHost.Use(sdk);

        // The first prompt comes from the return to the game, and its preference is set to 1 at
        // once.
        f.Manager.DoBackGameNotificationLogic();
        Assert.Equal(1, Prefs.GetInt(GameManager.k_FirstBackPushNotification));
        f.Manager.DoStartGameNotificationLogic();
        f.Manager.DoStartGameNotificationLogic();

        Assert.Equal(1, Prefs.GetInt(GameManager.k_SecondRequestNotification));
        // Three calls were made but the expected counts are doubled, not tripled: one call has to
        // stay silent, whichever action the permission state selects.
        Assert.Equal(requests * 2, sdk.Requests);
        Assert.Equal(settings * 2, sdk.Settings);
    }

    private sealed class RecordingSdk : VonzaSdk
    {
        public int State, Requests, Settings;
        public override int LoadNotificationPermissionState() => State;
        public override void RequestNotificationPermission() => Requests++;
        public override void OpenNotificationSettings() => Settings++;
    }

    [Fact]
    public void TutorTip_WaitsThenShowsTheStepOnTheTutorialWindow()
    {
        using var f = new GameManagerFixture(new DateTime(2026, 6, 1));
        f.Manager.StartRoutine(f.Manager.ShowTutorTip(3));
        // Starting the routine must not open the window at once; it appears within the ten frames
        // that follow, and closing it later takes effect without another frame.
        Assert.Null(f.Ui.GetWindow<UI_TutorLevel_1>());

        f.Run(10);
        Assert.Equal(3, f.Ui.GetWindow<UI_TutorLevel_1>()!.ShownStep);
        f.Manager.CloseTutorTip();
        Assert.Null(f.Ui.GetWindow<UI_TutorLevel_1>());
    }

    /// <summary>
    /// The minimum is 1280 * 0.04 = 51.2. A notch of 20 is raised to 51.2, one of 100 is above the
    /// minimum and stays, and 100.9 loses its fraction. Without a notch the offset is 0, so the
    /// minimum does not apply.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 20f, 1280 * 0.04f)] // a small notch still moves the views by 4% of the screen
    [InlineData(true, 100f, 100f)]
    [InlineData(true, 100.9f, 100f)]    // the height is truncated
    public void NotchOffset_AtLeastFourPercentOfTheScreen(bool hasNotch, float notch, float expected)
    {
        using var f = new GameManagerFixture(new DateTime(2026, 6, 1));
        f.GameHost.Use(new NotchSdk(hasNotch, notch));
        var canvas = Engine.SceneObject.CreateUI("canvas", null).RectTransform!;

        f.Manager.InitNotchInfo(canvas);
        // The offset is static, so it is read from the adapter class and not from the canvas.
        // Comparing to three decimals absorbs float rounding in 51.2.
        Assert.Equal(expected, UI_NotchAdapter.SNotchAdaptY, 3);
    }

    private sealed class NotchSdk(bool hasNotch, float height) : VonzaSDKManager
    {
        public override bool HasNotch() => hasNotch;
        public override float GetNotchHeight() => height;
    }

    [Fact]
    public void Effects_InstancesOfTheirTemplates_ShuffleAtTheCamera_MissingOnesNothing()
    {
        using var f = new GameManagerFixture(new DateTime(2026, 6, 1));
        f.Manager.mGlobalGameConfig_ = new GlobalGameConfig();
        var common = f.Manager.mGlobalGameConfig_.mCommonConfig_;
        common.mShuffleEffect_ = "Prefab/Effects/TestShuffle";
        common.mTravelCombineEffect_ = "Prefab/Effects/TestTravelCombine";
        // The paths are configured but no templates are registered yet, so both calls must answer
        // null instead of throwing.
        Assert.Null(f.Manager.ShowShuffleEffect());
        Assert.Null(f.Manager.GetJourneyFlyEffectGo(null));

        Engine.Templates.Register("Prefab/Effects/TestShuffle", () => new Engine.SceneObject("shuffle"));
        Engine.Templates.Register("Prefab/Effects/TestTravelCombine", () => new Engine.SceneObject("fly"));
        // The started window framework's scene already has its camera: the main one.
        var camera = Engine.Camera.Main!;
        camera.Transform.Position = new System.Numerics.Vector3(3, 4, -10);

        var shuffle = f.Manager.ShowShuffleEffect()!;
        // The effect takes x and y from the camera but lies at z 0, not at the camera's own -10. A
        // position passed in, as in the next call, replaces the camera's.
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), shuffle.Transform.Position);
        var anchored = f.Manager.ShowShuffleEffect(new System.Numerics.Vector3(1, 2, 0))!;
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), anchored.Transform.Position);
        var parent = new Engine.SceneObject("parent").Transform;
        Assert.Same(parent, f.Manager.GetJourneyFlyEffectGo(parent)!.Transform.Parent);
        // One line for three shuffle calls: the call made before registration reported the missing
        // template, and the two successful ones logged nothing about it.
        Assert.Single(f.Log.Lines, l => l.Message.Contains("effect template missing: Prefab/Effects/TestShuffle"));
    }
}
