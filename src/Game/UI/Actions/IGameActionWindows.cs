using Engine;

namespace Game.UI.Actions;

/// <summary>
/// What the window actions ask of the window framework. Each member is one window-manager operation:
/// the comment names it, so the framework can answer through it directly.
/// </summary>
public interface IGameActionWindows
{
    /// <summary><c>UI_Manager.InvokeRefreshEvent(invokeParameter, eventGroupName)</c>.</summary>
    void InvokeRefreshEvent(string invokeParameter, string eventGroupName);

    /// <summary><c>CreateAndAddWindowByName(windowName, layerName, eSuperposition, no camera)</c>; null when not registered.</summary>
    SceneObject? CreateWindow(string windowName, string layerName);

    /// <summary>Empty layer: <c>RemoveWindowByName(windowName, true, 0)</c>; else <c>RemoveWindowByName(layerName, windowName, true)</c>.</summary>
    bool RemoveWindow(string layerName, string windowName);

    /// <summary><c>NotifyWindowRunEnterOrOutAction(layerName, windowName, false)</c>; empty layer: any layer.</summary>
    bool RunWindowOutAction(string layerName, string windowName);

    /// <summary>The object of the window component on <paramref name="target"/> or its nearest ancestor; null when none.</summary>
    SceneObject? FindOwnerWindow(SceneObject target);

    /// <summary><c>RemoveWindowByObj(window, releaseObj: true)</c>: out of the lists, destroyed, no close handler.</summary>
    void RemoveWindowObject(SceneObject window);

    /// <summary>The window component's <c>RunOutAction()</c>.</summary>
    void RunOutAction(SceneObject window);

    /// <summary>Raises the manager's window-removed notice for the layer the window object sits under; removes nothing.</summary>
    void NotifyWindowRemoved(SceneObject window);

    /// <summary><c>GetWindow(windowName, layerName)</c> as its scene object; null when not open.</summary>
    SceneObject? GetWindow(string windowName, string layerName);
}
