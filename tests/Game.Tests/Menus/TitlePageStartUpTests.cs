using Engine;
using Engine.Storage;
using Game.Core.Time;
using Game.Menus;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.Tests.BoardView;
using Game.Travel;
using Game.UI;
using Game.Tests.RemoteConfig;

namespace Game.Tests.Menus;

/// <summary>
/// One start of the game through the title page on a fresh data folder, headless, watched frame by frame: a pop-up
/// opened while the page loads stays known to the window manager across the match-game scene's load.
/// </summary>
public sealed class TitlePageStart : IDisposable
{
    public readonly PlayScreenFixture F;
    public readonly UI_WindowBase KeptPopUp;
    public readonly Camera PreloadCamera;
    public readonly List<string> Errors;
    /// <summary>The loading bar in the frame the loading was reported complete.</summary>
    public readonly float BarAtLoadingComplete;

    public TitlePageStart()
    {
        F = new PlayScreenFixture(untilHome: false);
        var page = F.Ui.GetWindow<UI_TitlePage>()!;
        F.Until(() => page.Loading_bar_A!.Value > 0.5f, "the loading bar half full");
        KeptPopUp = F.Ui.CreateAndAddWindowByName<UI_WindowBase>(UI_OptionNew.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        PreloadCamera = page.mPreloadCamera_!;
        var steps = TrackEventDataManager.Instance.SentStartSteps;
        F.Until(() => steps.Contains((int)TrackEventDataManager.EStartStep.LoadingComplete), "the loading complete");
        BarAtLoadingComplete = page.Loading_bar_A!.Value;
        Assert.DoesNotContain((int)TrackEventDataManager.EStartStep.StartLoadMatchGame, steps);
        F.Until(() => F.IsHandedOver, "the home screen");
        Errors = [.. F.Content.Errors];
    }

    public void Dispose() => F.Dispose();
}

/// <summary>The title page's start-up, from the pre-load scene to the home screen, as the program runs it.</summary>
public sealed class TitlePageStartUpTests(TitlePageStart start) : IClassFixture<TitlePageStart>
{
    private PlayScreenFixture F => start.F;

    [Fact]
    public void StartUp_ReachesTheHomeScreenInTheCommonLayer_AndThePreLoadSceneGoesWithThePage()
    {
        var home = F.Ui.GetWindow<UI_MainMenu>(UI_MainMenu.NAME, UILayers.Common);
        Assert.NotNull(home);
        Assert.True(home.SceneObject.ActiveInHierarchy);
        Assert.Null(SceneManager.GetSceneByName(GameStartup.FirstScene));
        Assert.NotNull(SceneManager.GetSceneByName(UI_TitlePage.MatchGameScene));
        Assert.Null(EngineObject.FindObjectOfType<UI_TitlePage>(true));
        Assert.Null(EngineObject.FindObjectOfType<UI_TitleBackground>(true));
        Assert.False(EngineObject.Exists(start.PreloadCamera) && start.PreloadCamera.SceneObject.ActiveSelf);
        // The home screen draws through the match-game scene's camera.
        Assert.Equal(GameStartup.UICameraName, home.GetComponent<Engine.UI.Canvas>()!.WorldCamera!.Name);
        Assert.True(GameModuleManager.Instance!.isInited);
        Assert.DoesNotContain(start.Errors, e => e.Contains(UI_TitlePage.NAME, StringComparison.Ordinal));
    }

    [Fact]
    public void APopUpOpenedDuringStartUp_StaysKnownToTheWindowManager_AcrossTheMatchGameSceneLoad()
    {
        Assert.True(EngineObject.Exists(start.KeptPopUp));
        Assert.Same(start.KeptPopUp.SceneObject, F.Ui.GetWindow<SceneObject>(UI_OptionNew.NAME, UILayers.PopUp));
        Assert.Equal(GameStartup.UICameraName, start.KeptPopUp.GetComponent<Engine.UI.Canvas>()!.WorldCamera!.Name);
    }

    [Fact]
    public void StartUpSteps_AreReportedInOrder_AndStepFourNever()
    {
        Assert.Equal([1, 2, 3, 5, 6, 7, 8, 9, 10], TrackEventDataManager.Instance.SentStartSteps);
    }

    [Fact]
    public void TheTesterSetting_IsOffForPlayers()
    {
        Assert.False(GameManager.Instance.IsDebug);
        Assert.False(GameManager.Instance.mIsNewPlayer);
    }

    [Fact]
    public void FirstOpenOfTheDay_CountsALoginDay_AndDuesTheTravelStartPopUp()
    {
        Assert.True(GameModuleManager.Instance!.CommonDataManager!.IsTodayFirstOpen);
        Assert.Equal(1, GameCenterManager.Instance!.LoginDays);
        Assert.True(TravelManagerFactory.GetInstance.IsEveryDayShowStartPanel);
        // A new player's marks, set before the new-player flag is cleared.
        Assert.Equal(1, Prefs.GetInt(LocalAbManager.k_mSingleSpecialFaceMode, 0));
        Assert.True(GameModuleManager.Instance.TagQuestionnaireManager!.CurFirstOpen);
    }

    [Fact]
    public void LoadingBar_IsFull_WhenTheLoadingIsReportedComplete() => Assert.Equal(1f, start.BarAtLoadingComplete);
}

/// <summary>Start-ups that differ in what the player left behind: each its own fresh start.</summary>
public sealed class TitlePageStartVariantTests
{
    /// <summary>Counts the questionnaire checks; a due one stands as a window named as the questionnaire's until closed.</summary>
    private sealed class Questionnaire(TagQuestionnaireData data, bool due) : TagQuestionnaireManager(data)
    {
        public readonly List<bool> Checks = [];
        public SceneObject? Window;

        public override void ChickPopWindow(bool showWait)
        {
            Checks.Add(showWait);
            if (!due) return;
            Window = new SceneObject(UI_TitlePage.QuestionnaireWindow);
            UI_Manager.Instance!.AddWindowToLayer(Window, UILayers.PopUp, UIAddType.eNone, false);
        }
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)] // the last exit was inside a normal game: the home screen starts one at once
    [InlineData(false, true, true)] // the first entry goes straight into a game
    [InlineData(true, true, true)]
    public void Questionnaire_WaitsBeforeTheMatchGameScene_OnlyWhenTheHomeScreenStartsAGameAtOnce(bool lastExitInGame, bool firstEntryInGame, bool waits)
    {
        using var f = new PlayScreenFixture(untilHome: false, beforeStart: () =>
        {
            Prefs.SetInt(GameManager.k_IsLastExitInNormalGame, lastExitInGame ? 1 : 0);
            LocalAbAsset.Remote(("mFirstEnterGameIsMainPanel", firstEntryInGame));
        });
        f.Until(() => GameModuleManager.Instance?.isInited == true, "the managers");
        var hub = GameModuleManager.Instance!;
        var questionnaire = new Questionnaire(hub.TagQuestionnaireManager!.Data, due: true);
        hub.TagQuestionnaireManager = questionnaire;
        f.Until(() => questionnaire.Window is not null || TrackEventDataManager.Instance.SentStartSteps.Contains(8), "the questionnaire check or the scene load");

        if (waits)
        {
            Assert.Equal([false], questionnaire.Checks);
            f.Host.StepSeconds(2f);
            Assert.Null(SceneManager.GetSceneByName(UI_TitlePage.MatchGameScene));
            Assert.DoesNotContain(8, TrackEventDataManager.Instance.SentStartSteps);
            EngineObject.Destroy(questionnaire.Window);
        }
        else Assert.Empty(questionnaire.Checks);
        f.Until(() => f.IsHandedOver, "the home screen");
    }

    [Fact]
    public void FirstOpenOfTheDay_ChoosesTheSayingAgainstYesterdaysRecord_ThenEmptiesIt()
    {
        // 07:00, inside the morning group, all four of whose sayings were shown yesterday.
        using var f = new PlayScreenFixture(untilHome: false, beforeStart: () =>
        {
            WallClock.Current = new FixedWallClock(new DateTime(2026, 3, 2, 7, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
            Prefs.SetString(TitleCoverSaying.k_CoverRandomIndex, "1|0,1,2,3,");
        });
        var page = f.Ui.GetWindow<UI_TitlePage>()!;
        f.Until(() => TrackEventDataManager.Instance.SentStartSteps.Contains(3), "the game manager's start");
        var morning = new[] { "Cover_Morning", "Cover_Morning_2", "Cover_Morning_3", "Cover_Morning_4" }
            .Select(k => LocalizationPackage.GetTranslation(k));
        Assert.False(string.IsNullOrEmpty(page.Text_Saying_A!.text));
        Assert.DoesNotContain(page.Text_Saying_A.text, morning);
        Assert.Equal("1|0,1,2,3,", Prefs.GetString(TitleCoverSaying.k_CoverRandomIndex, string.Empty));
        f.Until(() => f.IsHandedOver, "the home screen");
        Assert.Equal(string.Empty, Prefs.GetString(TitleCoverSaying.k_CoverRandomIndex, "unset"));
    }
}
