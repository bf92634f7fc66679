using System.Text.Json;
using Engine.Native;
using Engine.NativeSdk;
using Engine.Storage;
using Game.Menus;
using Game.Sdk;
using Game.State;
using Game.Tests.Hosting;
using Game.Tests.State;

namespace Game.Tests.Sdk;

/// <summary>
/// Two devices of one player, each a headless run on a data folder of its own, sharing one simulated cloud: the
/// real bridge, listener and simulated native side, signed in with the shipped invented accounts (no sheet).
/// </summary>
public sealed class TwoHostCloudTests : IDisposable
{
    private const string Days = "20260301|20260302|", Items = "s1_item_1|s1_item_2|";

    private readonly StoreFixture _f = new();
    private readonly SeasonTravel _travel = new();
    private string Cloud => Path.Combine(_f.Root, "cloud");
    private string DeviceA => Path.Combine(_f.Root, "device-a");
    private string DeviceB => Path.Combine(_f.Root, "device-b");

    public void Dispose() => _f.Dispose();

    /// <summary>A new run of the program on that data folder: a new host, the native side opened, the hub started.</summary>
    private GameModuleManager Run(string data)
    {
        AppPaths.Configure(GameStatics.TestAppFolder, null, data);
        _f.GameHost.Restart();
        VonzaSdkListener.ClearAllHandlers();
        VonzaSdk.Instance = new VonzaSdk();
        VonzaSDKManager.Instance = new VonzaSDKManager();
        SaveLoadManager.Instance = new SaveLoadManager();
        var folder = Path.Combine(data, SimulatedNativeSdk.FolderName);
        Directory.CreateDirectory(folder);
        var config = JsonSerializer.Serialize(new { accounts = new { autoConfirm = true, cloudDir = Cloud, latencyMs = 300 } });
        File.WriteAllText(Path.Combine(folder, NativeSdkConfig.FileName), config);
        NativeClasses.Register(VonzaSdk.NativeClassName, new SimulatedNativeSdk(null, VonzaSdkListener.ObjectName));
        VonzaSDKManager.Instance.Initialize(null);
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        _f.Host.Step(1);
        hub.StartRoutine(hub.InitModules());
        _f.Host.Step(2);
        _f.GameHost.Use(_travel);
        return hub;
    }

    /// <summary>Lets the sign-in, the Firebase login and the reads each answer after the latency.</summary>
    private void Answers() => _f.Host.StepSeconds(1.5f);

    private SavePlayerLevelData CloudLevel()
    {
        var uid = VonzaSdk.Instance.GetFirebaseUserId();
        var text = File.ReadAllText(Path.Combine(Cloud, SaveLoadManager.PlayerLevelData, uid + ".json"));
        return Assert.IsType<SavePlayerLevelData>(PlayerDataFactory.DeserializeData(text));
    }

    private int ReadsOf(string collection) =>
        _f.Log.Lines.Count(l => l.Message == "OnFirestoreConnected Success 111: " + collection);

    // The store and the preferences reach the disk as when the player leaves.
    private void EndRun()
    {
        _f.Host.NotifyPause(true);
        Prefs.Save();
    }

    /// <summary>The page on an inactive object: only its re-sign-in runs, not a whole start-up.</summary>
    public static UI_TitlePage TitlePageAtRest()
    {
        var obj = new Engine.SceneObject("title");
        obj.SetActive(false);
        return obj.AddComponent<UI_TitlePage>();
    }

    [Fact]
    public void ProgressUploadedOnOneDevice_ComesBackOnAFreshOne_AndTheRestartedFirstReSignsIn()
    {
        // Device A signs in, reaches level 50 with daily days and travel items, uploads.
        var a = Run(DeviceA);
        SaveLoadManager.Instance.RestartGoogleLogin();
        Answers();
        a.MahjongGameManager!.SetLevel(51);
        a.PropManager!.SetPropCount(GamePropType.eMatchRecycleProp, 8);
        a.PropManager.SetPropCount(GamePropType.eMatchShuffleProp, 5);
        DailyChallengeManager.Instance.SetCompleteDayList(Days);
        _travel.Collection = Items;
        SaveLoadManager.Instance.CheckCanUploadDataToFirestore(true);
        SaveLoadManager.Instance.CheckCanUploadDataToFirestore(false);
        Answers();
        Assert.Equal(50, CloudLevel().NormalMatchLevel);
        EndRun();

        // Device B, fresh: its upload before the read is refused, then the read brings everything back.
        var b = Run(DeviceB);
        _travel.Collection = string.Empty;
        _travel.CollectionSets.Clear();
        SaveLoadManager.Instance.RestartGoogleLogin();
        _f.Host.StepSeconds(0.4f);
        SaveLoadManager.Instance.CheckCanUploadDataToFirestore(true);
        Answers();
        Assert.Equal((51, 8, 5), (b.MahjongGameManager!.GetLevel(), b.PropManager!.GetPropCount(GamePropType.eMatchRecycleProp),
            b.PropManager.GetPropCount(GamePropType.eMatchShuffleProp)));
        Assert.Equal(Days, DailyChallengeManager.Instance.GetCompleteDayStr());
        Assert.Equal(Items, _travel.CollectionSets.Last());
        Assert.Equal(50, CloudLevel().NormalMatchLevel);

        // B's first upload never lowers the cloud; its next level lifts it.
        SaveLoadManager.Instance.CheckCanUploadDataToFirestore(true);
        Answers();
        Assert.Equal(50, CloudLevel().NormalMatchLevel);
        b.MahjongGameManager.SetLevel(61);
        SaveLoadManager.Instance.CheckCanUploadDataToFirestore(true);
        Answers();
        Assert.Equal(60, CloudLevel().NormalMatchLevel);

        // A Facebook sign-in on B ends in one read per collection, not a loop of sign-ins.
        var before = (ReadsOf(SaveLoadManager.PlayerLevelData), ReadsOf(SaveLoadManager.PlayerCollectionData));
        SaveLoadManager.Instance.RestartFBLogin();
        _f.Host.StepSeconds(5f);
        Assert.Equal((before.Item1 + 1, before.Item2 + 1), (ReadsOf(SaveLoadManager.PlayerLevelData), ReadsOf(SaveLoadManager.PlayerCollectionData)));
        EndRun();

        // A restarted: the title page's re-sign-in at the end of start-up signs in again and reads B's progress.
        var again = Run(DeviceA);
        Assert.Equal(51, again.MahjongGameManager!.GetLevel());
        var page = TitlePageAtRest();
        SaveLoadManager.Instance.StartKeptRoutine(page.StartGoogleLogin());
        Answers();
        Assert.Equal(61, again.MahjongGameManager.GetLevel());
    }
}
