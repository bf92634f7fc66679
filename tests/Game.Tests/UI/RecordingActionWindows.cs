/*
 * Implements IGameActionWindows without a window system behind it: calls that would act on windows
 * append a line to Calls, so a test can assert both what was asked and in what order. The two
 * lookups, FindOwnerWindow and GetWindow, record nothing; they answer from a marker on the target
 * or its parents and from the Open table that a test fills.
 */
using Engine;
using Game.UI.Actions;

namespace Game.Tests.UI;

/// <summary>Stands in for the window framework: records what the actions ask, owner windows by a marker component.</summary>
public sealed class RecordingActionWindows : IGameActionWindows
{
    public List<string> Calls { get; } = [];
    /// <summary>
    /// The key is name first, although the recorded lines print the layer first; an entry keyed the
    /// other way round is not found and GetWindow answers null.
    /// </summary>
    public Dictionary<(string Name, string Layer), SceneObject> Open { get; } = [];

    public void InvokeRefreshEvent(string invokeParameter, string eventGroupName) =>
        Calls.Add($"refresh {eventGroupName} '{invokeParameter}'");

    public SceneObject? CreateWindow(string windowName, string layerName)
    {
        Calls.Add($"create {layerName}/{windowName}");
        return null;
    }

    public bool RemoveWindow(string layerName, string windowName)
    {
        Calls.Add($"remove {layerName}/{windowName}");
        return false;
    }

    public bool RunWindowOutAction(string layerName, string windowName)
    {
        Calls.Add($"out {layerName}/{windowName}");
        return false;
    }

    public SceneObject? FindOwnerWindow(SceneObject target) => target.GetComponentInParent<OwnerWindowMark>()?.SceneObject;

    public void RemoveWindowObject(SceneObject window)
    {
        Calls.Add("remove-obj " + window.Name);
        // Unlike the other calls, this one also acts, so a test can see the object itself go.
        EngineObject.Destroy(window);
    }

    public void RunOutAction(SceneObject window) => Calls.Add("run-out " + window.Name);

    public void NotifyWindowRemoved(SceneObject window) => Calls.Add("removed-notice " + window.Name);

    public SceneObject? GetWindow(string windowName, string layerName) =>
        Open.TryGetValue((windowName, layerName), out var w) ? w : null;
}

/// <summary>Marks a fixture object as a window for <see cref="RecordingActionWindows"/>.</summary>
public sealed class OwnerWindowMark : Component;
