/*
 * Ties the life of other engine objects to this component by collecting them and destroying them
 * in OnDestroy.
 */
using Engine;

namespace Game.Core.Assets;

/// <summary>Destroys the objects handed to it when it is destroyed itself.</summary>
public sealed class ReleaseObjectsHelper : Component
{
    /// <summary>
    /// Compared by reference, so an object added twice is destroyed once.
    /// </summary>
    private readonly HashSet<EngineObject> _waitForRelease = new(ReferenceEqualityComparer.Instance);

    public void AddReleaseObject(EngineObject? obj)
    {
        if (obj is not null) _waitForRelease.Add(obj);
    }

    protected override void OnDestroy()
    {
        foreach (var obj in _waitForRelease)
        {
            // An object may have been destroyed elsewhere since it was added.
            if (!Exists(obj)) continue;
            Engine.Diagnostics.EngineLog.Info("<color=#00ff00>Will Release " + obj.Name + "</color>");
            Destroy(obj);
        }
        _waitForRelease.Clear();
    }
}
