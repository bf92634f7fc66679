using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Each layer's open windows in the order they joined it. An entry stays until a remove or close takes it out or a
/// scene load forgets them all; a window destroyed any other way leaves a dead entry, counted but never found by name.
/// </summary>
internal sealed class LayerWindowLists
{
    private readonly OrderedDictionary<string, List<SceneObject>> _byLayer = new();

    public void Clear() => _byLayer.Clear();

    public OrderedDictionary<string, List<SceneObject>> Layers => _byLayer;

    public List<SceneObject> ListOf(string layer)
    {
        if (!_byLayer.TryGetValue(layer, out var list)) _byLayer[layer] = list = new();
        return list;
    }

    public List<SceneObject>? Get(string layer) => _byLayer.TryGetValue(layer, out var list) ? list : null;

    public bool Has(string layer) => _byLayer.ContainsKey(layer);

    public int Count(string layer) => _byLayer.TryGetValue(layer, out var list) ? list.Count : 0;

    /// <summary>The first live window of that name: layers in the order their lists were made, each from its start.</summary>
    public SceneObject? FindLive(string windowName, out string? layer)
    {
        foreach (var (name, list) in _byLayer)
        {
            var i = IndexOfLive(list, windowName);
            if (i < 0) continue;
            layer = name;
            return list[i];
        }
        layer = null;
        return null;
    }

    public SceneObject? FindLive(string windowName, string layer)
    {
        if (!_byLayer.TryGetValue(layer, out var list)) return null;
        var i = IndexOfLive(list, windowName);
        return i < 0 ? null : list[i];
    }

    public bool TryFind(SceneObject window, out string layer, out List<SceneObject> list, out int index)
    {
        foreach (var (name, l) in _byLayer)
        {
            var i = l.IndexOf(window);
            if (i < 0) continue;
            (layer, list, index) = (name, l, i);
            return true;
        }
        (layer, list, index) = (string.Empty, null!, -1);
        return false;
    }

    public bool TryFindLive(string windowName, string? inLayer, out string layer, out List<SceneObject> list, out int index)
    {
        foreach (var (name, l) in _byLayer)
        {
            if (inLayer != null && name != inLayer) continue;
            var i = IndexOfLive(l, windowName);
            if (i < 0) continue;
            (layer, list, index) = (name, l, i);
            return true;
        }
        (layer, list, index) = (string.Empty, null!, -1);
        return false;
    }

    /// <summary>Entries of every layer but the one named "TopMost", dead ones included, minus the named windows.</summary>
    public int CountAll(List<string>? except = null)
    {
        var count = 0;
        foreach (var (layer, list) in _byLayer)
        {
            if (layer == UILayers.UncountedTopMost) continue;
            if (except == null)
            {
                count += list.Count;
                continue;
            }
            foreach (var obj in list)
                if (!except.Contains(obj.Name)) count++;
        }
        return count;
    }

    /// <summary>
    /// The windows above the reference in its layer: the last entry that matches and has a canvas is the
    /// reference (as designed); the result holds the window classes of entries with a higher sorting order.
    /// </summary>
    public List<UI_WindowBase> Above(Func<SceneObject, bool> isReference, string layerName)
    {
        var upon = new List<UI_WindowBase>();
        List<SceneObject>? refList = null;
        var refOrder = 0;
        foreach (var (layer, list) in _byLayer)
        {
            if (!string.IsNullOrEmpty(layerName) && layer != layerName) continue;
            foreach (var obj in list)
            {
                if (!EngineObject.Exists(obj) || !isReference(obj) || obj.GetComponent<Canvas>() is not { } canvas) continue;
                refList = list;
                refOrder = canvas.SortingOrder;
            }
        }
        if (refList == null) return upon;
        foreach (var obj in refList)
        {
            if (!EngineObject.Exists(obj)) continue;
            if (obj.GetComponent<Canvas>() is { } canvas && canvas.SortingOrder > refOrder && obj.GetComponent<UI_WindowBase>() is { } w) upon.Add(w);
        }
        return upon;
    }

    private static int IndexOfLive(List<SceneObject> list, string windowName)
    {
        for (var i = 0; i < list.Count; i++)
            if (EngineObject.Exists(list[i]) && list[i].Name == windowName) return i;
        return -1;
    }
}
