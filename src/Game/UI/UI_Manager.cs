/*
 * Keeps the registered layers, windows and per-scene window lists in name-keyed dictionaries and
 * rebuilds the running UI from them on each scene load. OnInitializeLoad hooks the scene event,
 * then has InitWhenEngineInitialize fill the dictionaries, which must happen before a load can
 * find layers or windows to create. A load then goes through OnSceneLoaded to InitWhenSceneChange,
 * which makes the root and layer nodes, opens the scene's own windows and scans the cameras last.
 * The registered data outlives scenes; the root, window lists and camera register are renewed with
 * each one.
 */
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Game.Core.Assets;
using Game.Core.Log;
using Game.Core.Singletons;

namespace Game.UI;

/// <summary>
/// The window manager. Layers, window templates and the windows each scene opens come from three registration
/// assets read once at start-up; every scene load builds a new UI root with a node per layer. Window operations
/// are in UI_Manager.Windows.cs; refresh events and the pop-up queue are types of their own it forwards to.
/// </summary>
public sealed partial class UI_Manager : Singleton<UI_Manager>
{
    public const string uiRootNodeName = "VONZA_UI_ROOT_NODE";

    private static bool _uiGlobleDataInitialized;
    private static int _windowStaticIndex;

    public Action<string, int>? OnWindowAdded;
    public Action<string, int>? OnWindowRemoved;

    private readonly RefreshEventGroups _refresh = new();
    private readonly PopUpQueue _popUps = new();
    private readonly OrderedDictionary<string, int> _uiLayerNameIndexDic = new();
    private readonly List<string> _uiLayerNameList = new();
    private readonly OrderedDictionary<string, SceneObject> _uiLayerNameNodeDic = new();
    private readonly OrderedDictionary<string, string> _uiLayerToSortingLayerDic = new();
    private readonly OrderedDictionary<string, ObjectTemplate?> _uiWindowNameTemplateObjDic = new();
    /// <summary>
    /// Holds an entry, set to true, just for windows registered through an asset reference; a
    /// missing name means a direct template.
    /// </summary>
    private readonly OrderedDictionary<string, bool> _uiWindowUseObjectRefDic = new();
    private readonly OrderedDictionary<string, AssetReferenceGameObject?> _uiWindowNameTemplateObjRefDic = new();
    private readonly OrderedDictionary<string, OrderedDictionary<string, List<string>>> _uiSceneLayerWindowDic = new();
    private readonly LayerWindowLists _uiFindWindowsDic = new();
    private readonly OrderedDictionary<string, Camera> _cameraRegisterDic = new();
    private SceneObject? _uiRootNode;
    private Camera? _ui_DefaultCamera;
    private Canvas? _shieldTouchesCanvas;

    /// <summary>Start-up hook: run once before the first scene loads.</summary>
    public static void OnInitializeLoad()
    {
        // A second call would add the handler again, so OnSceneLoaded would run twice per load,
        // and would append the layer names a second time.
        SceneManager.SceneLoaded += OnSceneLoaded;
        Actions.GameActionWindows.Current = new UI_ManagerActionWindows();
        var manager = Instance;
        if (manager == null) return;
        manager.InitWhenEngineInitialize();
        manager.CreateShieldTouchesObject();
    }

    public static bool IsGlobleDataInitialized() => _uiGlobleDataInitialized;

    /// <summary>Tests start each host from process start.</summary>
    internal static void ResetStaticsForTests()
    {
        _uiGlobleDataInitialized = false;
        _windowStaticIndex = 0;
    }

    public static void OnSceneChange(Scene? oldScene, Scene newScene) => Instance?.InitWhenSceneChange(oldScene, newScene);

    /// <summary>
    /// The load mode is just logged, so an additive load rebuilds the UI root as a single one does.
    /// The scene is made active first, so the root, layer nodes and windows are created while it is
    /// the active scene.
    /// </summary>
    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        ILog.Log("Scene Loaded Name = " + scene.Name + " Mode = " + mode);
        SceneManager.SetActiveScene(scene);
        Instance?.InitWhenSceneChange(null, scene);
    }

    public void InitWhenEngineInitialize()
    {
        var layers = UI_LayerRegisterData.getData();
        if (layers != null)
        {
            var registered = 0;
            for (var i = 0; i < layers.dataList_.Count; i++)
            {
                var record = layers.dataList_[i];
                if (!HasName(record.registName_, "layer", i)) continue;
                // The index is the record's place in the asset, not a running count: with records
                // A, nameless, B the indexes are A = 0 and B = 2, while the name list holds B at
                // position 1.
                _uiLayerNameIndexDic[record.registName_] = i;
                _uiLayerToSortingLayerDic[record.registName_] = record.sortingLayer_ ?? string.Empty;
                _uiLayerNameList.Add(record.registName_);
                registered++;
            }
            LogLoaded(registered, "UI层级数据加载完毕", "UI层级数据加载失败");
        }
        else ILog.Error("UI层级数据加载失败");

        var windows = UI_WindowRegisterData.getData();
        if (windows != null)
        {
            var registered = 0;
            for (var i = 0; i < windows.dataList_.Count; i++)
            {
                var record = windows.dataList_[i];
                if (!HasName(record.registName_, "window", i)) continue;
                // The flag decides which of the two template dictionaries the record feeds; a
                // repeated name with the same flag overwrites the earlier template.
                if (record.mUseWindowRefTemplate_)
                {
                    _uiWindowUseObjectRefDic[record.registName_] = true;
                    _uiWindowNameTemplateObjRefDic[record.registName_] = record.windowTemplateRef_;
                }
                else _uiWindowNameTemplateObjDic[record.registName_] = record.windowTemplate_;
                registered++;
            }
            LogLoaded(registered, "UI窗体数据加载完毕", "UI窗体数据加载失败");
        }
        else ILog.Error("UI窗体数据加载失败");

        var scenes = UI_SceneRegisterData.getData();
        if (scenes != null)
        {
            var registered = 0;
            for (var i = 0; i < scenes.dataList_.Count; i++)
            {
                var record = scenes.dataList_[i];
                if (!HasName(record.scenePath_, "scene", i)) continue;
                // Records for the same scene merge: one listing window X on a layer and a later
                // one listing Y there give X, Y. The names go into lists built here, so the
                // asset's own lists stay unchanged.
                if (!_uiSceneLayerWindowDic.TryGetValue(record.scenePath_, out var byLayer))
                    _uiSceneLayerWindowDic[record.scenePath_] = byLayer = new();
                foreach (var (layer, names) in record.sceneLayerDic_)
                {
                    if (!byLayer.TryGetValue(layer, out var list)) byLayer[layer] = list = new();
                    if (names != null) list.AddRange(names);
                }
                registered++;
            }
            LogLoaded(registered, "UI场景关联数据加载完毕", "UI场景关联数据加载失败");
        }
        else ILog.Error("UI场景关联数据加载失败");
        // Says that the pass has run, not that it succeeded: it is set even when an asset was
        // missing or registered nothing.
        _uiGlobleDataInitialized = true;
    }

    // A name is the record's key: a record without one registers nothing.
    private static bool HasName(string name, string kind, int index)
    {
        if (!string.IsNullOrEmpty(name)) return true;
        ILog.Error($"UI register: the {kind} record at {index} has no name; skipped");
        return false;
    }

    // An asset that registers nothing leaves the game without windows: that is a failure, not a load.
    private static void LogLoaded(int registered, string loaded, string failed)
    {
        if (registered > 0) ILog.Log(loaded);
        else ILog.Error(failed + " (nothing registered)");
    }

    /// <summary>
    /// Does not read oldScene; the new scene and the start-up data are enough. The window lists are
    /// emptied before any window of the new scene is created.
    /// </summary>
    public void InitWhenSceneChange(Scene? oldScene, Scene newScene)
    {
        clearDataWhenSceneChanged();
        ILog.Log("创建层级节点");
        // The old root stays with its scene; windows under it are no longer tracked.
        _uiRootNode = new SceneObject(uiRootNodeName);
        foreach (var layer in _uiLayerNameList)
        {
            var node = new SceneObject(layer);
            node.Transform.SetParent(_uiRootNode.Transform, true);
            _uiLayerNameNodeDic[layer] = node;
        }
        // Windows open only after the layer nodes exist, layer by layer in registered order. The
        // lookup uses the scene's Name, so scenePath_ in the register must hold that name; a scene
        // without a record opens nothing here.
        if (_uiSceneLayerWindowDic.TryGetValue(newScene.Name, out var byLayer))
        {
            foreach (var (layer, names) in byLayer)
            {
                if (names.Count == 0) continue;
                foreach (var name in names) CreateAndAddWindowByName<SceneObject>(name, layer, UIAddType.eNone, null);
            }
        }
        // Must come before the scan, which sets the default camera only when it finds a marked
        // one; without the reset, a scene with none would keep the previous scene's camera.
        ResetDefaultCamera();
        RefreshRegisterCamera(newScene);
    }

    /// <summary>
    /// Rebuilds the register from Camera.AllCameras; the scene argument is not read. Called on its
    /// own, it keeps the earlier default camera if no marked one is found.
    /// </summary>
    public void RefreshRegisterCamera(Scene scene)
    {
        _cameraRegisterDic.Clear();
        var defaults = 0;
        var cameras = Camera.AllCameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            // The last marked camera wins. With three of them the counter reaches 2 and then 3, so
            // the message is logged twice.
            if (camera.GetComponent<UI_DefaultCameraRegister>() != null)
            {
                _ui_DefaultCamera = camera;
                if (++defaults > 1) ILog.Log("<color=#ff0000>More than one default camera register in scene!</color>");
            }
            // The first camera of a name keeps the entry; a later namesake stays out of the
            // register but can still have become the default camera above.
            if (_cameraRegisterDic.ContainsKey(camera.Name))
                ILog.Warning(string.Format("当前场景中存在同名Camera {0},UI管理器中Camera注册异常", camera.Name));
            else _cameraRegisterDic[camera.Name] = camera;
        }
    }

    /// <summary>
    /// Hands out the live list, not a copy: a change made by the caller alters which layer nodes
    /// the next scene load creates.
    /// </summary>
    public List<string> GetRegisterLayerNames() => _uiLayerNameList;

    public OrderedDictionary<string, ObjectTemplate?> GetRegisterPrototypeWindowDic() => _uiWindowNameTemplateObjDic;

    public OrderedDictionary<string, AssetReferenceGameObject?> GetRegisterTemplateObjRefDic() => _uiWindowNameTemplateObjRefDic;

    public void clearDataWhenSceneChanged() => _uiFindWindowsDic.Clear();

    /// <summary>
    /// Compares camera objects, so a camera skipped for its duplicate name gives false here
    /// although the name overload gives true.
    /// </summary>
    public bool IsCameraRegister(Camera camera) => _cameraRegisterDic.Values.Contains(camera);

    public bool IsCameraRegister(string name) => !string.IsNullOrEmpty(name) && _cameraRegisterDic.ContainsKey(name);

    public Camera? GetRegisterCamera(string? name) =>
        !string.IsNullOrEmpty(name) && _cameraRegisterDic.TryGetValue(name, out var camera) ? camera : null;

    /// <summary>
    /// Returns the first camera in scan order, whether marked as default or not; GetUIDefaultCamera
    /// is the one that honours the mark.
    /// </summary>
    public Camera? GetDefaultRegisterCamera() => _cameraRegisterDic.Count > 0 ? _cameraRegisterDic.GetAt(0).Value : null;

    public Camera? GetUIDefaultCamera() => Exists(_ui_DefaultCamera) ? _ui_DefaultCamera : Camera.Main;

    /// <summary>
    /// Lasts until the next scene load, which resets it, or a camera scan that finds a marked
    /// camera.
    /// </summary>
    public void SetUIDefaultCamera(Camera? camera) => _ui_DefaultCamera = camera;

    public void ResetDefaultCamera() => _ui_DefaultCamera = null;

    /// <summary>
    /// Unscaled time lets the queue's time advance even while the game's time scale is zero.
    /// </summary>
    protected override void Update() => _popUps.Update(this, Time.UnscaledDeltaTime);

    // Refresh events (the groups own their state; these are the designed entry points).

    public void RegisterRefreshEvent(SceneObject owner, Action<string> listener, string eventGroupName) =>
        _refresh.Register(owner, listener, eventGroupName);

    public void RegisterRefreshEvent(UI_Base element, Action<string> listener, string eventGroupName) =>
        _refresh.Register(element.SceneObject, listener, eventGroupName);

    public void UnRegisterRefreshEvent(SceneObject owner) => _refresh.Unregister(owner);

    public void UnRegisterRefreshEvent(UI_Base element) => _refresh.Unregister(element.SceneObject);

    public void UnRegisterRefreshEvent(string eventGroupName) => _refresh.RemoveGroup(eventGroupName);

    public void InvokeRefreshEvent(string invokeParameter, string targetEventGroupName) =>
        _refresh.Invoke(invokeParameter, targetEventGroupName);

    internal int RefreshOwnerCount => _refresh.OwnerCount;

    // Pop-up queue.

    public void AddPopUiAction(int priority, Func<UI_WindowBase?>? factory, float delay, Func<bool>? checkPopFunc, string? tag, bool ignoreSameTag) =>
        _popUps.Add(new PopUiAction(priority, factory, delay, checkPopFunc, tag ?? string.Empty), ignoreSameTag);

    public bool IsPopUIActionTagExist(string? tag) => _popUps.IsTagExist(tag);

    public int GetUIManagerCurrentPopListCount() => _popUps.Count;

    public void ClearPopUiAction() => _popUps.Clear();

    // Touch shield.

    public void CreateShieldTouchesObject()
    {
        if (Exists(_shieldTouchesCanvas)) return;
        _shieldTouchesCanvas = TouchShield.Create();
    }

    /// <summary>
    /// A plain on/off switch, not a counter: after two calls with true, a single false lifts the
    /// shield. Without a canvas the call does nothing.
    /// </summary>
    public void ShieldToushes(bool shield)
    {
        if (Exists(_shieldTouchesCanvas)) _shieldTouchesCanvas!.Enabled = shield;
    }

    public bool IsShieldTouches() => Exists(_shieldTouchesCanvas) && _shieldTouchesCanvas!.Enabled;

    private static void LogCreateFailed(string windowName, string layerName) =>
        EngineLog.Error(string.Format("Window Create Faild : Name = {0} LayerName = {1}", windowName, layerName));
}
