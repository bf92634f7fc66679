using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Storage;
using Game.Core.Log;

namespace Game.Sdk;

/// <summary>
/// The cloud save; it uploads only for a player signed in with a social account. It starts the sign-ins, keeps
/// the login flags the account windows read, and deletes the player's cloud documents on request.
/// </summary>
public class SaveLoadManager
{
    public const string GoogleLoginStateKey = "k_GoogleLoginState";
    public const string FbLoginStateKey = "k_FbLoginState";
    public const string LevelCollection = "playerLevelData";
    public const string CollectionCollection = "playerCollectionData";

    public static SaveLoadManager Instance { get; set; } = new();

    /// <summary>The Facebook logout happened (set by the sign-out window).</summary>
    public bool logoutFB;

    /// <summary>The cloud store's signed-in flag.</summary>
    public bool firestoreGoogleSigned;

    /// <summary>The collections still to delete; <see cref="InitDeleteData"/> fills it.</summary>
    public readonly List<string> allSyncDataKeys = [];

    private int _deleteSuccessCount;
    private RoutineRunner? _runner;

    /// <summary>The running sign-in routine of each channel, so a new sign-in can stop the old one first.</summary>
    public Routine? FbLoginRoutine { get; private set; }
    public Routine? GoogleLoginRoutine { get; private set; }

    /// <summary>Collections deleted since <see cref="InitDeleteData"/>.</summary>
    public int DeleteSuccessCount => _deleteSuccessCount;

    /// <summary>true: the player's level document; false: the collection document.</summary>
    public virtual void CheckCanUploadDataToFirestore(bool isUsually)
    {
        // This build signs no one in, so there is never a document to upload.
    }

    public virtual bool GetGoogleLoginState() => Prefs.GetInt(GoogleLoginStateKey, 0) > 0;

    public virtual void RefreshGoogleLoginState(bool signedIn) => Prefs.SetInt(GoogleLoginStateKey, signedIn ? 1 : 0);

    public virtual void RefreshFbLoginState(bool signedIn) => Prefs.SetInt(FbLoginStateKey, signedIn ? 1 : 0);

    /// <summary>Asks the SDK for a Facebook sign-in and ends a frame later; the result comes through the SDK's callbacks.</summary>
    public virtual IEnumerator StartFBLoginLogic()
    {
        VonzaSdk.Instance.LogInFacebook();
        yield return null;
    }

    /// <summary>Asks the SDK for a Google sign-in and ends a frame later; the result comes through the SDK's callbacks.</summary>
    public virtual IEnumerator StartGoogleLoginLogic()
    {
        VonzaSdk.Instance.LoginGoogle();
        yield return null;
    }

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

    /// <summary>The two collections of the player's cloud save are the ones to delete; no deletion counted yet.</summary>
    public virtual void InitDeleteData()
    {
        _deleteSuccessCount = 0;
        allSyncDataKeys.Clear();
        allSyncDataKeys.Add(LevelCollection);
        allSyncDataKeys.Add(CollectionCollection);
    }

    /// <summary>A frame later deletes the first collection's document; each success deletes the next.</summary>
    public virtual IEnumerator DeleteFirestoreAsync()
    {
        yield return null;
        if (allSyncDataKeys.Count == 0)
        {
            ILog.Error("DeleteFirestoreAsync error : allSyncDataKeys is empty");
            yield break;
        }
        VonzaSdk.Instance.DeleteFirestoreDocument(allSyncDataKeys[0]);
    }

    /// <summary>The SDK's answer to a delete: the next collection goes, until all are gone.</summary>
    public virtual void OnDeleteFirestoreSuccess()
    {
        _deleteSuccessCount++;
        if (_deleteSuccessCount < allSyncDataKeys.Count) VonzaSdk.Instance.DeleteFirestoreDocument(allSyncDataKeys[_deleteSuccessCount]);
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
