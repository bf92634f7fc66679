using System.Collections;
using Engine;
using Engine.UI;
using Game.Core.Assets;

namespace Game.UI;

// Opening windows into layers, finding, counting and closing them, and the sorting-order counter.
public sealed partial class UI_Manager
{
    public T? CreateAndAddWindowByName<T>(string layerName, UIAddType addType, string? cameraName) where T : class =>
        CreateAndAddWindowByName<T>(typeof(T).Name, layerName, addType, cameraName);

    public T? CreateAndAddWindowByName<T>(string windowName, string layerName, UIAddType addType, string? cameraName) where T : class
    {
        if (!IsRegistered(windowName, layerName)) return null;
        ObjectTemplate? template;
        if (_uiWindowUseObjectRefDic.ContainsKey(windowName))
        {
            _uiWindowNameTemplateObjRefDic.TryGetValue(windowName, out var reference);
            template = AddressableManager.Instance?.LoadAsset(reference);
        }
        else _uiWindowNameTemplateObjDic.TryGetValue(windowName, out template);
        return Spawn<T>(template, windowName, layerName, cameraName);
    }

    /// <summary>The routine form: a template registered by reference loads first; the result goes to the callback.</summary>
    public IEnumerator CreateAndAddWindowByNameAsync<T>(string layerName, UIAddType addType, string? cameraName, Action<T?>? createdCallBack) where T : class
    {
        var windowName = typeof(T).Name;
        if (!IsRegistered(windowName, layerName))
        {
            createdCallBack?.Invoke(null);
            yield break;
        }
        ObjectTemplate? template = null;
        if (_uiWindowUseObjectRefDic.ContainsKey(windowName))
        {
            _uiWindowNameTemplateObjRefDic.TryGetValue(windowName, out var reference);
            var loader = AddressableManager.Instance;
            if (loader != null) yield return loader.LoadAssetAsync(reference, loaded => template = loaded);
        }
        else _uiWindowNameTemplateObjDic.TryGetValue(windowName, out template);
        createdCallBack?.Invoke(Spawn<T>(template, windowName, layerName, cameraName));
    }

    private bool IsRegistered(string windowName, string layerName) =>
        _uiLayerNameNodeDic.TryGetValue(layerName, out var node) && Exists(node)
        && (_uiWindowNameTemplateObjDic.ContainsKey(windowName) || _uiWindowUseObjectRefDic.ContainsKey(windowName));

    private T? Spawn<T>(ObjectTemplate? template, string windowName, string layerName, string? cameraName) where T : class
    {
        SceneObject? copy = null;
        if (template != null && _uiLayerNameNodeDic.TryGetValue(layerName, out var node) && Exists(node))
        {
            try
            {
                // The layer node sits at the origin, so the copy's placement is its world placement too.
                copy = Instantiate(template, node.Transform);
            }
            catch (Exception e)
            {
                Engine.Diagnostics.EngineLog.Exception(e);
            }
        }
        if (copy == null)
        {
            LogCreateFailed(windowName, layerName);
            return null;
        }
        copy.Name = windowName;
        var list = _uiFindWindowsDic.ListOf(layerName);
        list.Add(copy);
        OnWindowAdded?.Invoke(layerName, list.Count - 1);
        var result = copy as T ?? copy.GetComponent<T>();
        // The window is open all the same; the caller just cannot reach it as what it asked for.
        if (result == null) Engine.Diagnostics.EngineLog.Error(string.Format("Window {0} has no {1} component", windowName, typeof(T).Name));
        var window = copy.GetComponent<UI_Window>();
        var canvas = copy.GetComponent<Canvas>();
        if (window != null && window.canvasRenderModeUseCamera_ && canvas != null)
        {
            var camera = GetRegisterCamera(cameraName);
            if (camera == null && Exists(_ui_DefaultCamera)) camera = _ui_DefaultCamera;
            camera ??= GetDefaultRegisterCamera();
            if (camera != null)
            {
                canvas.WorldCamera = camera;
                canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            }
            // A window that registers itself takes its order when it starts, but its layer now: for its first frame
            // it would otherwise sit in the default layer, under the windows it opened over, and let their presses through.
            canvas.SortingLayerName = SortingLayerOf(layerName);
            if (!window.autoRegister_) canvas.SortingOrder = _windowStaticIndex++;
        }
        return result;
    }

    /// <summary>A window that starts by itself joins its layer here (and takes camera, sorting layer and order).</summary>
    public bool AddWindowToLayer(SceneObject window, string layerName, UIAddType addType, bool autoChangeSortingOrder)
    {
        if (!_uiLayerNameNodeDic.TryGetValue(layerName, out var node) || !Exists(node)) return false;
        if (window.Transform.Parent != node.Transform) window.Transform.SetParent(node.Transform, true);
        var list = _uiFindWindowsDic.ListOf(layerName);
        if (!list.Contains(window)) list.Add(window);
        var canvas = window.GetComponent<Canvas>();
        if (window.GetComponent<UI_Window>() != null && canvas != null)
        {
            if (Exists(_ui_DefaultCamera)) canvas.WorldCamera = _ui_DefaultCamera;
            if (canvas.WorldCamera == null) canvas.WorldCamera = Camera.Main;
            canvas.SortingLayerName = SortingLayerOf(layerName);
            if (autoChangeSortingOrder) canvas.SortingOrder = _windowStaticIndex++;
        }
        return true;
    }

    private string SortingLayerOf(string layerName) =>
        _uiLayerToSortingLayerDic.TryGetValue(layerName, out var sorting) && !string.IsNullOrEmpty(sorting) ? sorting : SortingLayers.DefaultLayer;

    public T? GetWindow<T>() where T : class => GetWindow<T>(typeof(T).Name);

    public T? GetWindow<T>(string windowName) where T : class => As<T>(_uiFindWindowsDic.FindLive(windowName, out _));

    public T? GetWindow<T>(string windowName, string layerName) where T : class => As<T>(_uiFindWindowsDic.FindLive(windowName, layerName));

    // The scene object itself when that is what is asked for; none when the window lacks the component.
    private static T? As<T>(SceneObject? window) where T : class => window == null ? null : window as T ?? window.GetComponent<T>();

    public bool IsWindowExist(string windowName) => _uiFindWindowsDic.FindLive(windowName, out _) != null;

    /// <summary>Some window joined the layer since the last scene load (also when its list is empty again).</summary>
    public bool IsLayerExist(string layerName) => _uiFindWindowsDic.Has(layerName);

    /// <summary>Entries of the layer's list, dead ones included.</summary>
    public int GetWindowCountInLayer(string layerName) => _uiFindWindowsDic.Count(layerName);

    /// <summary>The layer node has a child object (counts the node, not the list).</summary>
    public bool HasWindowByLayerName(string layerName) =>
        _uiLayerNameNodeDic.TryGetValue(layerName, out var node) && Exists(node) && node.Transform.ChildCount > 0;

    public SceneObject? GetTopWindowByLayerName(string layerName) => _uiFindWindowsDic.Get(layerName) is { Count: > 0 } list ? list[^1] : null;

    public List<SceneObject>? GetAllWindowByLayerName(string layerName) => _uiFindWindowsDic.Get(layerName);

    public int GetAllUIWindowCount() => _uiFindWindowsDic.CountAll();

    public int GetUIWindowCountExcept(List<string> windowNames) => _uiFindWindowsDic.CountAll(windowNames);

    public bool NotifyWindowRunEnterOrOutAction(string windowName, bool enterActionRun) => Notify(windowName, null, enterActionRun);

    public bool NotifyWindowRunEnterOrOutAction(string layerName, string windowName, bool enterActionRun) => Notify(windowName, layerName, enterActionRun);

    // The first live entry of that name that carries a window component plays.
    private bool Notify(string windowName, string? layerName, bool enter)
    {
        foreach (var (layer, list) in _uiFindWindowsDic.Layers)
        {
            if (layerName != null && layer != layerName) continue;
            foreach (var obj in list)
            {
                if (!Exists(obj) || obj.Name != windowName || obj.GetComponent<UI_Window>() is not { } window) continue;
                if (enter) window.RunEnterAction();
                else window.RunOutAction();
                return true;
            }
        }
        return false;
    }

    public bool RemoveWindowByObj(SceneObject window, bool releaseObj)
    {
        if (!_uiFindWindowsDic.TryFind(window, out var layer, out var list, out var i)) return false;
        Take(layer, list, i, releaseObj, 0f, false);
        return true;
    }

    public bool RemoveWindowByName(string layerName, string windowName, bool releaseObj)
    {
        if (!_uiFindWindowsDic.TryFindLive(windowName, layerName, out var layer, out var list, out var i)) return false;
        Take(layer, list, i, releaseObj, 0f, false);
        return true;
    }

    public bool RemoveWindowByName(string windowName, bool releaseObj, float delayTime) => RemoveByName(windowName, releaseObj, delayTime, false);

    /// <summary>As <see cref="RemoveWindowByName(string, bool, float)"/>, and the window's <c>OnClose</c> runs.</summary>
    public bool CloseWindowByName(string windowName, bool releaseObj = true, float delayTime = 0f) => RemoveByName(windowName, releaseObj, delayTime, true);

    private bool RemoveByName(string windowName, bool releaseObj, float delayTime, bool close)
    {
        if (!_uiFindWindowsDic.TryFindLive(windowName, null, out var layer, out var list, out var i)) return false;
        Take(layer, list, i, releaseObj, delayTime, close);
        return true;
    }

    private void Take(string layer, List<SceneObject> list, int index, bool releaseObj, float delay, bool close)
    {
        var obj = list[index];
        var before = list.Count;
        list.RemoveAt(index);
        if (close && Exists(obj)) obj.GetComponent<UI_WindowBase>()?.RunOnClose();
        OnWindowRemoved?.Invoke(layer, before);
        if (releaseObj) Destroy(obj, delay);
    }

    /// <summary>The window-removed notice for the layer the window sits under, with that layer's count; nothing leaves.</summary>
    internal void RaiseWindowRemoved(SceneObject window)
    {
        var layer = window.Transform.Parent?.SceneObject.Name;
        if (layer == null || !_uiLayerNameNodeDic.ContainsKey(layer)) return;
        OnWindowRemoved?.Invoke(layer, GetWindowCountInLayer(layer));
    }

    public void RemoveAllWindowByLayerName(string layerName)
    {
        if (!_uiLayerNameNodeDic.TryGetValue(layerName, out var node) || !Exists(node)) return;
        var t = node.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--) Destroy(t.GetChild(i).SceneObject);
        _uiFindWindowsDic.Get(layerName)?.Clear();
        OnWindowRemoved?.Invoke(layerName, 1);
    }

    public void CloseSameLayerAllWindowUpon(string windowName, string layerName) =>
        CloseAllUpon(obj => obj.Name == windowName, layerName);

    public void CloseSameLayerAllWindowUpon(SceneObject window, string layerName) =>
        CloseAllUpon(obj => ReferenceEquals(obj, window), layerName);

    private void CloseAllUpon(Func<SceneObject, bool> isReference, string layerName)
    {
        foreach (var w in _uiFindWindowsDic.Above(isReference, layerName)) w.Close(true);
    }

    public int GetWindowsSortingOrder() => _windowStaticIndex;

    /// <summary>Raises the counter to <paramref name="order"/>; never lowers it.</summary>
    public void ResetWindowsSortingOder(int order)
    {
        if (_windowStaticIndex < order) _windowStaticIndex = order;
    }
}
