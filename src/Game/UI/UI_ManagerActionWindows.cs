/*
 * Passes window actions on to UI_Manager, which is looked up anew on each use instead of being
 * stored. When there is no manager, the forwarding calls return null or false or do nothing.
 * FindOwnerWindow and RunOutAction work on the window's own UI_Window component and need no
 * manager.
 */
using Engine;
using Game.UI.Actions;

namespace Game.UI;

/// <summary>The window actions' way into the window manager; installed by the manager's start-up hook.</summary>
internal sealed class UI_ManagerActionWindows : IGameActionWindows
{
    private static UI_Manager? Manager => UI_Manager.Instance;

    public void InvokeRefreshEvent(string invokeParameter, string eventGroupName) =>
        Manager?.InvokeRefreshEvent(invokeParameter, eventGroupName);

    public SceneObject? CreateWindow(string windowName, string layerName) =>
        Manager?.CreateAndAddWindowByName<SceneObject>(windowName, layerName, UIAddType.eSuperposition, null);

    /// <summary>
    /// An empty layer name selects the overload that goes by window name alone; otherwise the
    /// window is addressed by layer and name.
    /// </summary>
    public bool RemoveWindow(string layerName, string windowName) =>
        Manager is { } m && (string.IsNullOrEmpty(layerName) ? m.RemoveWindowByName(windowName, true, 0f) : m.RemoveWindowByName(layerName, windowName, true));

    public bool RunWindowOutAction(string layerName, string windowName) =>
        Manager is { } m && (string.IsNullOrEmpty(layerName)
            ? m.NotifyWindowRunEnterOrOutAction(windowName, false)
            : m.NotifyWindowRunEnterOrOutAction(layerName, windowName, false));

    public SceneObject? FindOwnerWindow(SceneObject target) => target.GetComponentInParent<UI_Window>()?.SceneObject;

    /// <summary>
    /// The comparison with true covers both a missing manager and one that did not remove the
    /// window.
    /// </summary>
    public void RemoveWindowObject(SceneObject window)
    {
        // A window outside every list still goes.
        if (Manager?.RemoveWindowByObj(window, true) != true) EngineObject.Destroy(window);
    }

    public void RunOutAction(SceneObject window) => window.GetComponent<UI_Window>()?.RunOutAction();

    public void NotifyWindowRemoved(SceneObject window) => Manager?.RaiseWindowRemoved(window);

    public SceneObject? GetWindow(string windowName, string layerName) => Manager?.GetWindow<SceneObject>(windowName, layerName);
}
