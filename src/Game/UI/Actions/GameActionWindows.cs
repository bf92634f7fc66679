using Engine;

namespace Game.UI.Actions;

/// <summary>
/// The window framework as the actions reach it. Until the window manager answers the window operations,
/// only the refresh events go through; the window operations find nothing (null, false, no-op).
/// </summary>
public sealed class GameActionWindows : IGameActionWindows
{
    private static IGameActionWindows _current = new GameActionWindows();

    /// <summary>The one the actions use; the window framework or a test may install its own.</summary>
    public static IGameActionWindows Current
    {
        get => _current;
        set => _current = value ?? new GameActionWindows();
    }

    internal static void ResetForTests() => _current = new GameActionWindows();

    public void InvokeRefreshEvent(string invokeParameter, string eventGroupName) =>
        UI_Manager.Instance?.InvokeRefreshEvent(invokeParameter, eventGroupName);

    public SceneObject? CreateWindow(string windowName, string layerName) => null;

    public bool RemoveWindow(string layerName, string windowName) => false;

    public bool RunWindowOutAction(string layerName, string windowName) => false;

    public SceneObject? FindOwnerWindow(SceneObject target) => null;

    public void RemoveWindowObject(SceneObject window) { }

    public void RunOutAction(SceneObject window) { }

    public void NotifyWindowRemoved(SceneObject window) { }

    public SceneObject? GetWindow(string windowName, string layerName) => null;
}
