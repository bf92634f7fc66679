using System.Collections;
using Engine;
using Game.Core.Log;
using Game.Sdk;
using Game.State;

namespace Game.Desktop;

/// <summary>
/// Stands in for the title page's start-up until it exists: the module hub and its store, the game manager, every
/// manager of the hub, then the match-game scene, loaded beside the pre-load scene. <see cref="Ready"/> runs once
/// when all of it is done. Goes when the title page arrives.
/// </summary>
public sealed class PreLoadStartUp : Component
{
    public const string MatchGameScene = "Scenes/Scene_MatchGame";

    private Action? _ready;

    public static PreLoadStartUp? Current { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>Runs once when start-up is done (at once for a listener added after that).</summary>
    public event Action Ready
    {
        add
        {
            if (IsReady) value();
            else _ready += value;
        }
        remove => _ready -= value;
    }

    /// <summary>Starts the start-up on an object of its own, kept across scene loads.</summary>
    public static PreLoadStartUp Begin()
    {
        SceneManager.RegisterBuilder(MatchGameScene, BuildMatchGameScene);
        var obj = new SceneObject(nameof(PreLoadStartUp));
        DontDestroyOnLoad(obj);
        var startUp = obj.AddComponent<PreLoadStartUp>();
        Current = startUp;
        startUp.StartRoutine(startUp.Run());
        return startUp;
    }

    private IEnumerator Run()
    {
        var hub = GameModuleManager.Create();
        yield return hub.InitStoreData();
        var game = GameManager.Instance;
        game.PreInit();
        VonzaSDKManager.Instance.Initialize(null);
        yield return null;
        game.Init();
        yield return hub.InitModules();
        var load = SceneManager.LoadSceneAsync(MatchGameScene, LoadSceneMode.Additive);
        yield return load;
        if (!load.Succeeded) ILog.Error("the match-game scene did not load", nameof(PreLoadStartUp));
        IsReady = true;
        var ready = _ready;
        _ready = null;
        ready?.Invoke();
    }

    // The play screen's windows open into the window layers; the scene itself holds nothing of its own yet.
    private static void BuildMatchGameScene(Scene scene)
    {
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }
}
