using Engine.Diagnostics;
using Game.Sdk;
using Game.State;
using Game.Tests.State;
using Game.Travel;

namespace Game.Tests.Sdk;

/// <summary>
/// The cloud save over the real bridge and listener with a recording native class: its answers are the fields
/// here, and the native side's callbacks are sent by name with <see cref="Send"/>. The hub (normal level, props,
/// daily challenge) is started only where a test needs local progress.
/// </summary>
public sealed class CloudRig : IDisposable
{
    public const string Uid = "fbuid-0123456789";

    public readonly StoreFixture Store = new();
    public readonly FakeNativeClass Native = new();
    public string FirebaseId = Uid, GoogleId = "google-987654321", FacebookInfo = "{}";
    public bool Google, Facebook;
    public readonly SeasonTravel Travel = new();

    public CloudRig()
    {
        Native.Answers["getFirebaseUserId"] = _ => FirebaseId;
        Native.Answers["getGoogleUserId"] = _ => GoogleId;
        Native.Answers["getFacebookUserInfo"] = _ => FacebookInfo;
        Native.Answers["isGoogleLogged"] = _ => Google;
        Native.Answers["isFacebookLoggedIn"] = _ => Facebook;
        Native.Open();
        Store.GameHost.Use(Travel);
    }

    public SaveLoadManager Save => SaveLoadManager.Instance;

    public IEnumerable<string> Errors => Store.Log.Sink.Of(LogType.Error);

    public IEnumerable<string> Lines => Store.Log.Lines.Select(l => l.Message);

    /// <summary>The hub's start-up over the fixture's data folder: the store and every module.</summary>
    public GameModuleManager StartHub()
    {
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        Store.Host.Step(1);
        hub.StartRoutine(hub.InitModules());
        Store.Host.Step(2);
        Store.GameHost.Use(Travel);
        return hub;
    }

    public void Send(string callback, string text) => Assert.True(Game.Sdk.VonzaSdkListener.Instance.ReceiveNativeMessage(callback, text));

    /// <summary>The arguments of each native call of that name, in call order.</summary>
    public List<object?[]> CallsOf(string method) => Native.Calls.Where(c => c.Method == method).Select(c => c.Args).ToList();

    /// <summary>A Google sign-in and its Firebase login answered; the reads are asked, not answered.</summary>
    public void SignInGoogle()
    {
        Google = true;
        Send("onLoginSuccess", "google");
        Send("onFirebaseLoginResult", "playgames|1|");
    }

    /// <summary>Answers the read of a collection; "{}" is a missing document.</summary>
    public void AnswerRead(string collection, string json = "{}") => Send("onCDReadSuccess", collection + "|" + FirebaseId + "|" + json);

    public void AnswerBothReads(string levelJson = "{}", string collectionJson = "{}")
    {
        AnswerRead(SaveLoadManager.PlayerLevelData, levelJson);
        AnswerRead(SaveLoadManager.PlayerCollectionData, collectionJson);
    }

    public void Dispose() => Store.Dispose();
}

/// <summary>A loaded season as the cloud save reads it: its id, level count and collection text.</summary>
public sealed class SeasonTravel : TravelManager
{
    public string Id = "s1";
    public int Levels = 30;
    public string Collection = string.Empty;
    public readonly List<string> CollectionSets = [];

    public override string CurTravelID => Id;
    public override int MaxLvCount => Levels;

    public override string CollectionCloudStoreStr
    {
        get => Collection;
        set
        {
            CollectionSets.Add(value);
            Collection = value;
        }
    }
}
