using System.Collections;
using Engine;
using Game.Core.Log;
using Game.Sdk;
using Game.State;
using Game.UI;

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
        var open = OpenWindows();
        var load = SceneManager.LoadSceneAsync(MatchGameScene, LoadSceneMode.Additive);
        yield return load;
        if (!load.Succeeded) ILog.Error("the match-game scene did not load", nameof(PreLoadStartUp));
        KeepWindows(open);
        IsReady = true;
        var ready = _ready;
        _ready = null;
        ready?.Invoke();
    }

    private static List<(SceneObject Window, string Layer)> OpenWindows()
    {
        var open = new List<(SceneObject, string)>();
        var ui = UI_Manager.Instance;
        if (ui is null) return open;
        foreach (var layer in ui.GetRegisterLayerNames())
            if (ui.GetAllWindowByLayerName(layer) is { } windows)
                foreach (var window in windows) open.Add((window, layer));
        return open;
    }

    // The window manager starts fresh layers for the new scene; the start page and its notice stay open in them.
    private static void KeepWindows(List<(SceneObject Window, string Layer)> open)
    {
        var ui = UI_Manager.Instance;
        if (ui is null) return;
        foreach (var (window, layer) in open)
            if (Exists(window)) ui.AddWindowToLayer(window, layer, UIAddType.eNone, false);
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
