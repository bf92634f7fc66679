/*
 * Checks the hub that creates the game's managers, passes on frames and saves the store. Start-up
 * takes two routines, InitStoreData and then InitModules, and both need host frames to finish.
 * Until the hub is initialised it sends no frame updates and writes no store. Saves go to slot 1
 * first and to slot 2 next, so the tests tell from the files present how many saves took place.
 * Faults are observed through the fixture's captured log.
 */
using Engine.Diagnostics;
using Game.Core.Messaging;
using Game.State;

namespace Game.Tests.State;

public sealed class HubTests
{
    /// <summary>
    /// Lets the store load for a frame before the modules start, then gives them two frames to
    /// finish. The returned hub is initialised.
    /// </summary>
    private static GameModuleManager StartHub(StoreFixture f)
    {
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        f.Host.Step(1);
        hub.StartRoutine(hub.InitModules());
        f.Host.Step(2);
        return hub;
    }

    /// <summary>
    /// Reads the order of creation from the log: the step name is the text between "init " and the
    /// next "&lt;". A change to that message's wording would leave the list wrong or fail the
    /// split.
    /// </summary>
    private static List<string> InitSteps(StoreFixture f) =>
        f.Log.Lines.Where(l => l.Type == LogType.Log && l.Message.Contains("[GameModuleManager]") && l.Message.Contains(" init "))
            .Select(l => l.Message.Split("init ")[1].Split('<')[0]).ToList();

    [Fact]
    public void Initialisation_CreatesTheManagersInTheirOrder_ThenAnnouncesTheLaunch()
    {
        using var f = new StoreFixture();
        var launches = 0;
        // Added before the hub starts, since the launch is announced during start-up and a later
        // handler would miss it.
        MessageHandler.Add(MessageType.OnLauncherFinish, () => launches++);
        var hub = StartHub(f);

        Assert.True(hub.isInited);
        Assert.Equal(1, launches);
        Assert.Same(hub, GameModuleManager.Instance);
        Assert.Same(hub.StoreManager!.StoreDataControl, StoreDataControl.Instance);
        // The sequence is compared exactly, so a manager that is added or moved needs its place
        // here too. OnAppStart is a step within the same sequence and must come after PropManager
        // and before DailyQuestManager.
        Assert.Equal(
        [
            "UserTagManager", "SDKConfigManager", "PlayerDataManager", "CommonDataManager", "StrategyManager", "QuestionManager",
            "GoldCollectRankManager", "DailyChallengeManager", "SettingsManager", "ThemeManager", "TravelManager", "SoundManager",
            "VibrateManager", "ScoreManager", "MahjongGameManager", "PoolManager", "PropManager", "OnAppStart", "DailyQuestManager",
            "TagQuestionnaireManager", "SurpriseBoxManager",
        ], InitSteps(f));
        Assert.NotNull(hub.MahjongGameManager);
        Assert.NotNull(hub.PropManager);
        Assert.Equal(3, hub.PropManager!.GetPropCount(GamePropType.eMatchShuffleProp));
    }

    [Fact]
    public void FrameUpdates_AreDispatchedOnlyOnceTheHubIsInitialised()
    {
        using var f = new StoreFixture();
        var updates = 0;
        MessageHandler.Add(MessageType.OnUpdate, () => updates++);
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        f.Host.Step(3);
        Assert.Equal(0, updates);

        hub.StartRoutine(hub.InitModules());
        f.Host.Step(1);
        // The count is taken as a base because the frame that finishes the initialisation may
        // already have sent an update; from there each frame adds one.
        var afterInit = updates;
        f.Host.Step(5);
        Assert.Equal(afterInit + 5, updates);
    }

    [Fact]
    public void PauseOrQuitBeforeInitialisation_WritesNoStore()
    {
        using var f = new StoreFixture();
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        f.Host.Step(1);
        // Pause and quit are the two notices that normally save, so both are tried while the store
        // is loaded but the modules are not.
        f.Host.NotifyPause(true);
        f.Host.NotifyQuit();
        Assert.False(File.Exists(f.Slot1));
        Assert.False(File.Exists(f.Slot2));
    }

    [Fact]
    public void PauseSaves_ResumeDoesNot_QuitSaves()
    {
        using var f = new StoreFixture();
        var hub = StartHub(f);
        var pauses = new List<bool>();
        MessageHandler.Add<bool>(MessageType.OnApplicationPause, pauses.Add);

        f.Host.NotifyPause(true);
        Assert.True(File.Exists(f.Slot1));
        f.Host.NotifyPause(false);
        // A save on resume would have gone to the second slot, so its absence shows that none took
        // place; the quit below then fills it.
        Assert.False(File.Exists(f.Slot2));
        f.Host.NotifyQuit();
        Assert.True(File.Exists(f.Slot2));
        Assert.Equal([true, false], pauses);
        Assert.True(hub.isInited);
    }

    [Fact]
    public void PauseWithAnUnwritableDataFolder_SaysTheSaveFailed_AndTheGameRunsOn()
    {
        using var f = new StoreFixture();
        var hub = StartHub(f);
        var updates = 0;
        MessageHandler.Add(MessageType.OnUpdate, () => updates++);
        // A plain file at the folder's path keeps the slot folder from being created, so each save
        // attempt fails.
        File.WriteAllText(f.SaveFolder, "a file where the slot folder belongs");

        f.Host.NotifyPause(true);
        f.Host.NotifyPause(false);
        f.Host.Step(3);
        f.Host.NotifyQuit();
        Assert.Equal(3, updates);
        // One failure comes from the pause and one from the quit. The resume adds none, as it does
        // not save.
        Assert.Equal(2, f.Errors.Count(e => e.Contains("Save failed")));
        Assert.True(hub.isInited);
    }

    [Fact]
    public void FaultyPauseListener_DoesNotCostTheSave()
    {
        using var f = new StoreFixture();
        StartHub(f);
        // The listener throws during the same pause notice that triggers the save, so the hub has
        // to contain the fault for the file to be written.
        MessageHandler.Add<bool>(MessageType.OnApplicationPause, _ => throw new InvalidOperationException("listener fault"));
        f.Host.NotifyPause(true);
        Assert.True(File.Exists(f.Slot1));
        Assert.Contains(f.Errors, e => e.Contains("listener fault"));
    }

    [Fact]
    public void FaultyFrameListener_IsLoggedAsAnError_AndFramesRunOn()
    {
        using var f = new StoreFixture();
        StartHub(f);
        MessageHandler.Add(MessageType.OnUpdate, () => throw new InvalidOperationException("frame fault"));
        f.Host.Step(2);
        // Two frames give two errors, so a listener that throws stays registered and is called
        // again. The fault is logged as an error with its message, not as an exception entry.
        Assert.Equal(2, f.Errors.Count(e => e.Contains("frame fault")));
        Assert.Empty(f.Log.Sink.Of(LogType.Exception));
    }

    [Fact]
    public void SaveStoreAndLevelEndSave_WriteOnlyOnceInitialised()
    {
        using var f = new StoreFixture();
        var hub = GameModuleManager.Create();
        Assert.False(hub.SaveStore());
        hub.StartRoutine(hub.InitStoreData());
        hub.StartRoutine(hub.InitModules());
        f.Host.Step(3);
        Assert.True(hub.SaveStore());
        Assert.True(File.Exists(f.Slot1));
        // The level end's direct save goes through the same path.
        Assert.False(GameManager.Instance!.SaveGame(false));
        // SaveGame(false) is refused even though the hub is ready. With true it saves, and since
        // SaveStore has used slot 1 the data goes to slot 2.
        Assert.True(GameManager.Instance!.SaveGame(true));
        Assert.True(File.Exists(f.Slot2));
    }

    [Fact]
    public void SavedTravelText_IsRefreshedFromTheTravelManager()
    {
        using var f = new StoreFixture();
        var hub = StartHub(f);
        // The text is compared character by character after the round trip, so it must match what
        // the travel manager writes, including field order, numbers as strings and the date
        // format.
        const string progress = "{\"StartTime\":\"00010101000000\",\"EndTime\":\"00010101000000\",\"CurTourType\":\"S1\"," +
            "\"MaxLvIndex\":\"4\",\"CurLvIndex\":\"3\",\"LastInPanelLvIndex\":\"2\",\"CollectionItemStr\":\"S1_1|20270102,\"," +
            "\"MaxLv\":\"30\",\"Over\":\"0\"}";
        hub.TravelManager!.LoadSaveData(progress);
        hub.SaveStore();
        // The text is read back through a restart and a new load, which shows that the save asked
        // the travel manager for its current progress and stored it.
        f.Restart();
        Assert.Equal(progress, f.Load().StoreDataControl.TravelStoreData.DataJson);
    }

    [Fact]
    public void HubStartUp_InstallsTheCoreSeams()
    {
        using var f = new StoreFixture();
        // Both hooks are static and may still be set by an earlier test; clearing them first makes
        // sure that this start-up is what installs them.
        Game.Core.Config.ConfigContainer.Loader = null;
        Game.Core.Haptics.HapticFeedbackManager.VibrateSetting = null;

        var hub = StartHub(f);

        Assert.NotNull(Game.Core.Config.ConfigContainer.Loader);
        Assert.Same(hub.SettingsManager, Game.Core.Haptics.HapticFeedbackManager.VibrateSetting!());
    }
}
