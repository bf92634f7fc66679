/*
 * Holds one scene's window names by layer and lets them be removed or reordered; UI_Manager opens
 * them in list order, so moving a name changes when its window is created.
 */
namespace Game.UI;

/// <summary>The windows one scene opens by itself, per layer, in order.</summary>
public class UI_SceneRegisterAtomData
{
    public string scenePath_ = string.Empty;
    public OrderedDictionary<string, List<string>> sceneLayerDic_ = new();

    public void deleteLayerDataByName(string layer) => sceneLayerDic_.Remove(layer);

    /// <summary>
    /// Drops the layer as well once its last window is gone, so no empty list stays behind.
    /// </summary>
    public void deleteWindowDataByName(string layer, string window)
    {
        if (!sceneLayerDic_.TryGetValue(layer, out var list)) return;
        list.Remove(window);
        if (list.Count == 0) sceneLayerDic_.Remove(layer);
    }

    /// <summary>
    /// Swaps with the previous name: moving C in A, B, C gives A, C, B. The first or an unknown
    /// name stays put.
    /// </summary>
    public void moveForwardWindowDataByName(string layer, string window)
    {
        if (!sceneLayerDic_.TryGetValue(layer, out var list)) return;
        var i = list.IndexOf(window);
        if (i > 0) (list[i - 1], list[i]) = (list[i], list[i - 1]);
    }

    public void moveBackwardWindowDataByName(string layer, string window)
    {
        if (!sceneLayerDic_.TryGetValue(layer, out var list)) return;
        var i = list.IndexOf(window);
        if (i >= 0 && i < list.Count - 1) (list[i + 1], list[i]) = (list[i], list[i + 1]);
    }
}
