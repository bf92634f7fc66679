using System.Collections;
using Engine;
using Engine.UI;
using Game.Core.Assets;

namespace Game.UI;

// Opening windows into layers, finding, counting and closing them, and the sorting-order counter.
public sealed partial class UI_Manager
{
    private const string PopUpLayerName = "PopUp";
    private const string TopMostLayerName = "TopMost";

    public T? CreateAndAddWindowByName<T>(string layerName, UIAddType addType, string? cameraName) where T : class =>
        CreateAndAddWindowByName<T>(typeof(T).Name, layerName, addType, cameraName);

    public T? CreateAndAddWindowByName<T>(string windowName, string layerName, UIAddType addType, string? cameraName) where T : class
    {
        if (!IsRegistered(windowName, layerName)) return null;
        ObjectTemplate? template;
        if (uiWindowUseObjectRefDic.ContainsKey(windowName))
        {
            uiWindowNameTemplateObjRefDic.TryGetValue(windowName, out var reference);
            template = AddressableManager.Instance?.LoadAsset(reference);
        }
        else uiWindowNameTemplateObjDic.TryGetValue(windowName, out template);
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
        if (uiWindowUseObjectRefDic.ContainsKey(windowName))
        {
            uiWindowNameTemplateObjRefDic.TryGetValue(windowName, out var reference);
            var loader = AddressableManager.Instance;
            if (loader != null) yield return loader.LoadAssetAsync(reference, loaded => template = loaded);
        }
        else uiWindowNameTemplateObjDic.TryGetValue(windowName, out template);
        createdCallBack?.Invoke(Spawn<T>(template, windowName, layerName, cameraName));
    }

    private bool IsRegistered(string windowName, string layerName) =>
        uiLayerNameNodeDic.TryGetValue(layerName, out var node) && Exists(node)
        && (uiWindowNameTemplateObjDic.ContainsKey(windowName) || uiWindowUseObjectRefDic.ContainsKey(windowName));

    private T? Spawn<T>(ObjectTemplate? template, string windowName, string layerName, string? cameraName) where T : class
    {
        SceneObject? copy = null;
        if (template != null && uiLayerNameNodeDic.TryGetValue(layerName, out var node) && Exists(node))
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
        var list = ListOf(layerName);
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
            if (camera == null && Exists(mUI_DefaultCamera)) camera = mUI_DefaultCamera;
            camera ??= GetDefaultRegisterCamera();
            if (camera != null)
            {
                canvas.WorldCamera = camera;
                canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            }
            if (!window.autoRegister_)
            {
                canvas.SortingLayerName = SortingLayerOf(layerName);
                canvas.SortingOrder = sWindowStaticIndex++;
            }
        }
        return result;
    }

    /// <summary>A window that starts by itself joins its layer here (and takes camera, sorting layer and order).</summary>
    public bool AddWindowToLayer(SceneObject window, string layerName, UIAddType addType, bool autoChangeSortingOrder)
    {
        if (!uiLayerNameNodeDic.TryGetValue(layerName, out var node) || !Exists(node)) return false;
        if (window.Transform.Parent != node.Transform) window.Transform.SetParent(node.Transform, true);
        var list = ListOf(layerName);
        if (!list.Contains(window)) list.Add(window);
        var canvas = window.GetComponent<Canvas>();
        if (window.GetComponent<UI_Window>() != null && canvas != null)
        {
            if (Exists(mUI_DefaultCamera)) canvas.WorldCamera = mUI_DefaultCamera;
            if (canvas.WorldCamera == null) canvas.WorldCamera = Camera.Main;
            canvas.SortingLayerName = SortingLayerOf(layerName);
            if (autoChangeSortingOrder) canvas.SortingOrder = sWindowStaticIndex++;
        }
        return true;
    }

    private List<SceneObject> ListOf(string layerName)
    {
        if (!uiFindWindowsDic.TryGetValue(layerName, out var list)) uiFindWindowsDic[layerName] = list = new();
        return list;
    }

    private string SortingLayerOf(string layerName) =>
        uiLayerToSortingLayerDic.TryGetValue(layerName, out var sorting) && !string.IsNullOrEmpty(sorting) ? sorting : SortingLayers.DefaultLayer;

    public T? GetWindow<T>() where T : class => GetWindow<T>(typeof(T).Name);

    public T? GetWindow<T>(string windowName) where T : class
    {
        foreach (var (_, list) in uiFindWindowsDic)
        {
            var found = FindLive(list, windowName);
            if (found != null) return found as T ?? found.GetComponent<T>();
        }
        return null;
    }

    public T? GetWindow<T>(string windowName, string layerName) where T : class
    {
        if (!uiFindWindowsDic.TryGetValue(layerName, out var list)) return null;
        var found = FindLive(list, windowName);
        return found == null ? null : found as T ?? found.GetComponent<T>();
    }

    private static SceneObject? FindLive(List<SceneObject> list, string windowName)
    {
        for (var i = 0; i < list.Count; i++)
            if (Exists(list[i]) && list[i].Name == windowName) return list[i];
        return null;
    }

    public bool IsWindowExist(string windowName) => GetWindow<SceneObject>(windowName) != null;

    public bool IsLayerExist(string layerName) => uiFindWindowsDic.ContainsKey(layerName);

    public int GetWindowCountInLayer(string layerName) => uiFindWindowsDic.TryGetValue(layerName, out var list) ? list.Count : 0;

    public bool HasWindowByLayerName(string layerName) =>
        uiLayerNameNodeDic.TryGetValue(layerName, out var node) && Exists(node) && node.Transform.ChildCount > 0;

    public SceneObject? GetTopWindowByLayerName(string layerName) =>
        uiFindWindowsDic.TryGetValue(layerName, out var list) && list.Count > 0 ? list[^1] : null;

    public List<SceneObject>? GetAllWindowByLayerName(string layerName) => uiFindWindowsDic.TryGetValue(layerName, out var list) ? list : null;

    public int GetAllUIWindowCount()
    {
        var count = 0;
        foreach (var (layer, list) in uiFindWindowsDic)
            if (layer != TopMostLayerName) count += list.Count;
        return count;
    }

    public int GetUIWindowCountExcept(List<string> windowNames)
    {
        var count = 0;
        foreach (var (layer, list) in uiFindWindowsDic)
        {
            if (layer == TopMostLayerName) continue;
            foreach (var obj in list)
                if (!windowNames.Contains(obj.Name)) count++;
        }
        return count;
    }

    public bool NotifyWindowRunEnterOrOutAction(string windowName, bool enterActionRun)
    {
        foreach (var (_, list) in uiFindWindowsDic)
            if (NotifyIn(list, windowName, enterActionRun)) return true;
        return false;
    }

    public bool NotifyWindowRunEnterOrOutAction(string layerName, string windowName, bool enterActionRun) =>
        uiFindWindowsDic.TryGetValue(layerName, out var list) && NotifyIn(list, windowName, enterActionRun);

    private static bool NotifyIn(List<SceneObject> list, string windowName, bool enter)
    {
        foreach (var obj in list)
        {
            if (!Exists(obj) || obj.Name != windowName) continue;
            var window = obj.GetComponent<UI_Window>();
            if (window == null) continue;
            if (enter) window.RunEnterAction();
            else window.RunOutAction();
            return true;
        }
        return false;
    }

    public bool RemoveWindowByObj(SceneObject window, bool releaseObj)
    {
        foreach (var (layer, list) in uiFindWindowsDic)
        {
            var i = list.IndexOf(window);
            if (i < 0) continue;
            Take(layer, list, i, releaseObj, 0f, false);
            return true;
        }
        return false;
    }

    public bool RemoveWindowByName(string layerName, string windowName, bool releaseObj)
    {
        if (!uiFindWindowsDic.TryGetValue(layerName, out var list)) return false;
        var i = IndexOfLive(list, windowName);
        if (i < 0) return false;
        Take(layerName, list, i, releaseObj, 0f, false);
        return true;
    }

    public bool RemoveWindowByName(string windowName, bool releaseObj, float delayTime) => RemoveByName(windowName, releaseObj, delayTime, false);

    /// <summary>As <see cref="RemoveWindowByName(string, bool, float)"/>, and the window's <c>OnClose</c> runs.</summary>
    public bool CloseWindowByName(string windowName, bool releaseObj = true, float delayTime = 0f) => RemoveByName(windowName, releaseObj, delayTime, true);

    private bool RemoveByName(string windowName, bool releaseObj, float delayTime, bool close)
    {
        foreach (var (layer, list) in uiFindWindowsDic)
        {
            var i = IndexOfLive(list, windowName);
            if (i < 0) continue;
            Take(layer, list, i, releaseObj, delayTime, close);
            return true;
        }
        return false;
    }

    private static int IndexOfLive(List<SceneObject> list, string windowName)
    {
        for (var i = 0; i < list.Count; i++)
            if (Exists(list[i]) && list[i].Name == windowName) return i;
        return -1;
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
        if (layer == null || !uiLayerNameNodeDic.ContainsKey(layer)) return;
        OnWindowRemoved?.Invoke(layer, GetWindowCountInLayer(layer));
    }

    public void RemoveAllWindowByLayerName(string layerName)
    {
        if (!uiLayerNameNodeDic.TryGetValue(layerName, out var node) || !Exists(node)) return;
        var t = node.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--) Destroy(t.GetChild(i).SceneObject);
        if (uiFindWindowsDic.TryGetValue(layerName, out var list)) list.Clear();
        OnWindowRemoved?.Invoke(layerName, 1);
    }

    public void CloseSameLayerAllWindowUpon(string windowName, string layerName) =>
        CloseAllUpon(obj => obj.Name == windowName, layerName);

    public void CloseSameLayerAllWindowUpon(SceneObject window, string layerName) =>
        CloseAllUpon(obj => ReferenceEquals(obj, window), layerName);

    private void CloseAllUpon(Func<SceneObject, bool> isReference, string layerName)
    {
        List<SceneObject>? refList = null;
        var refOrder = 0;
        foreach (var (layer, list) in uiFindWindowsDic)
        {
            if (!string.IsNullOrEmpty(layerName) && layer != layerName) continue;
            foreach (var obj in list)
            {
                // The last match in search order is the reference, as designed.
                if (!Exists(obj) || !isReference(obj) || obj.GetComponent<Canvas>() is not { } canvas) continue;
                refList = list;
                refOrder = canvas.SortingOrder;
            }
        }
        if (refList == null) return;
        var upon = new List<UI_WindowBase>();
        foreach (var obj in refList)
        {
            if (!Exists(obj)) continue;
            if (obj.GetComponent<Canvas>() is { } canvas && canvas.SortingOrder > refOrder && obj.GetComponent<UI_WindowBase>() is { } w) upon.Add(w);
        }
        foreach (var w in upon) w.Close(true);
    }

    public int GetWindowsSortingOrder() => sWindowStaticIndex;

    /// <summary>Raises the counter to <paramref name="order"/>; never lowers it.</summary>
    public void ResetWindowsSortingOder(int order)
    {
        if (sWindowStaticIndex < order) sWindowStaticIndex = order;
    }
}
