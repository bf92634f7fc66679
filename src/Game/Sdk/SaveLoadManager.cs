using Engine;
using Engine.Routines;
using Game.Core.Config;

namespace Game.Sdk;

/// <summary>
/// The cloud save: Google and Facebook sign-ins through the native SDK, the Firebase login after them, the two cloud
/// documents of a signed-in player (read back with the cover rule, uploaded after a win or a travel item) and their
/// deletion. The native answers arrive as <see cref="VonzaSdkListener"/> events, subscribed once when made.
/// </summary>
public partial class SaveLoadManager
{
    public const string PlayerLevelData = "playerLevelData";
    public const string PlayerCollectionData = "playerCollectionData";
    public const string LevelCollection = PlayerLevelData;
    public const string CollectionCollection = PlayerCollectionData;
    public const string GoogleLoginStateKey = Consts.k_GoogleLoginState;
    public const string FbLoginStateKey = Consts.k_FbLoginState;

    private static SaveLoadManager _instance = new();

    /// <summary>The one manager; a replaced one stops handling the native answers.</summary>
    public static SaveLoadManager Instance
    {
        get => _instance;
        set
        {
            if (ReferenceEquals(_instance, value)) return;
            _instance.ClearAllLoginEvent();
            _instance = value;
        }
    }

    /// <summary>Nothing else subscribes the handlers, and every answer needs them: made means listening.</summary>
    public SaveLoadManager() => InitAllLoginEvent();

    public List<string>? GameCollectionNames;
    public bool hashInitFirestoreEvent;
    public string googleID = string.Empty;
    public string facebookID = string.Empty;
    /// <summary>The Facebook logout happened (set by the sign-out window).</summary>
    public bool logoutFB;
    public bool logoutGoogle;
    public LoginState loginState = LoginState.None;
    public string firestoreID = string.Empty;
    /// <summary>A Firebase login was reported while Google was signed in.</summary>
    public bool firestoreGoogleSigned;
    public bool firestoreFBSigned;
    /// <summary>The collections to delete, in deletion order; <see cref="InitDeleteData"/> fills it.</summary>
    public List<string> allSyncDataKeys = [];

    private RoutineRunner? _runner;

    /// <summary>The running sign-in routine of each channel, so a new sign-in can stop the old one first.</summary>
    public Routine? FbLoginRoutine { get; private set; }
    public Routine? GoogleLoginRoutine { get; private set; }

    /// <summary>Exactly the two synchronised collections, level first, in the kept list object.</summary>
    public List<string> GetAllGameCollectionName()
    {
        GameCollectionNames ??= [];
        GameCollectionNames.Clear();
        GameCollectionNames.Add(PlayerLevelData);
        GameCollectionNames.Add(PlayerCollectionData);
        return GameCollectionNames;
    }

    public void InitFacebookEvent() => VonzaSdkListener.OnFacebookLoginEvent += OnFacebookLoginEvent;

    public void InitFirestoreEvent()
    {
        if (hashInitFirestoreEvent) return;
        hashInitFirestoreEvent = true;
        VonzaSdkListener.OnFirebaseLoginEvent += OnFirebaseLoginEvent;
        VonzaSdkListener.OnCloudDataReadEvent += OnCloudDataReadEvent;
        VonzaSdkListener.OnCloudDataUpdateEvent += OnCloudDataUpdateEvent;
        VonzaSdkListener.OnCloudDataSaveEvent += OnCloudDataSaveEvent;
    }

    public void InitDeleteFirestoreEvent() => VonzaSdkListener.OnCloudDataDeleteEvent += OnCloudDataDeleteEvent;

    public void InitGoogleLoginEvent() => VonzaSdkListener.OnGoogleLoginEvent += OnLoginGoogleEvent;

    public void InitGoogleLogoutEvent() => VonzaSdkListener.OnGoogleLogoutEvent += OnGoogleLogoutEvent;

    public void InitAllLoginEvent()
    {
        InitFacebookEvent();
        InitFirestoreEvent();
        InitDeleteFirestoreEvent();
        InitGoogleLoginEvent();
        InitGoogleLogoutEvent();
    }

    public void CLearGoogleLoginEvent() => VonzaSdkListener.OnGoogleLoginEvent -= OnLoginGoogleEvent;

    public void ClearFacebookEvent() => VonzaSdkListener.OnFacebookLoginEvent -= OnFacebookLoginEvent;

    /// <summary>Leaves <see cref="hashInitFirestoreEvent"/> set, so these four are never subscribed again.</summary>
    public void ClearFirestoreEvent()
    {
        VonzaSdkListener.OnFirebaseLoginEvent -= OnFirebaseLoginEvent;
        VonzaSdkListener.OnCloudDataReadEvent -= OnCloudDataReadEvent;
        VonzaSdkListener.OnCloudDataUpdateEvent -= OnCloudDataUpdateEvent;
        VonzaSdkListener.OnCloudDataSaveEvent -= OnCloudDataSaveEvent;
    }

    public void ClearDeleteFirestoreEvent() => VonzaSdkListener.OnCloudDataDeleteEvent -= OnCloudDataDeleteEvent;

    public void ClearGoogleLogoutEvent() => VonzaSdkListener.OnGoogleLogoutEvent -= OnGoogleLogoutEvent;

    public void ClearAllLoginEvent()
    {
        CLearGoogleLoginEvent();
        ClearFacebookEvent();
        ClearFirestoreEvent();
        ClearDeleteFirestoreEvent();
        ClearGoogleLogoutEvent();
    }

    public void RefreshLogoutFBState(bool state) => logoutFB = state;
    public void RefreshLogoutGoogleState(bool state) => logoutGoogle = state;
    public void RefreshLoginState(LoginState state) => loginState = state;
    public LoginState GetUserLoginState() => loginState;
    public void RefreshFirestoreID(string id) => firestoreID = id;
    public string GetFirestoreID() => firestoreID;
    public void RefreshFirestoreGoogleSigned(bool signed) => firestoreGoogleSigned = signed;
    public bool GetFirestoreGoogleSigned() => firestoreGoogleSigned;
    public void RefreshFirestoreFBSigned(bool signed) => firestoreFBSigned = signed;
    public bool GetFirestoreFBSigned() => firestoreFBSigned;

    /// <summary>Stops a Facebook sign-in still running and starts one anew, owned by this manager.</summary>
    public Routine? RestartFBLogin()
    {
        Runner?.StopRoutine(FbLoginRoutine);
        FbLoginRoutine = Runner?.StartRoutine(StartFBLoginLogic());
        return FbLoginRoutine;
    }

    /// <summary>Stops a Google sign-in still running and starts one anew, owned by this manager.</summary>
    public Routine? RestartGoogleLogin()
    {
        Runner?.StopRoutine(GoogleLoginRoutine);
        GoogleLoginRoutine = Runner?.StartRoutine(StartGoogleLoginLogic());
        return GoogleLoginRoutine;
    }

    /// <summary>Runs a routine on the manager's kept owner; with no running engine only its first step runs.</summary>
    public Routine? StartKeptRoutine(System.Collections.IEnumerator routine)
    {
        if (Runner is { } runner) return runner.StartRoutine(routine);
        routine.MoveNext();
        return null;
    }

    // Routines need an owner that outlives the window that started them; one kept across scenes, made when first needed.
    private RoutineRunner? Runner
    {
        get
        {
            if (!Application.IsPlaying) return null;
            if (!EngineObject.Exists(_runner))
            {
                var obj = new SceneObject("(cloud save)");
                EngineObject.DontDestroyOnLoad(obj);
                _runner = obj.AddComponent<RoutineRunner>();
            }
            return _runner;
        }
    }

    private sealed class RoutineRunner : Component;
}
