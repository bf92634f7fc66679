using Engine;
using Game.Core.Log;

namespace Game.UI;

/// <summary>
/// The window manager's refresh events: named groups of listeners, one entry per owner object. Owners found dead
/// during a pass are dropped after it; a throwing listener costs only the rest of its owner's listeners.
/// </summary>
internal sealed class RefreshEventGroups
{
    private readonly OrderedDictionary<string, OrderedDictionary<SceneObject, UI_Manager.UIElementRefreshEvent>> _groups = new();
    // Shared by nested passes: an inner pass also drops what an outer one has noted so far.
    private readonly HashSet<(string Group, SceneObject Owner)> _deadOwners = new();
    private readonly Stack<List<KeyValuePair<SceneObject, UI_Manager.UIElementRefreshEvent>>> _snapshots = new();

    public int OwnerCount
    {
        get
        {
            var n = 0;
            foreach (var (_, owners) in _groups) n += owners.Count;
            return n;
        }
    }

    public void Register(SceneObject owner, Action<string> listener, string group)
    {
        // An owner already gone gets no component (it cannot take one); the next pass sweeps it.
        if (EngineObject.Exists(owner) && owner.GetComponent<UI_Base>() == null && owner.GetComponent<UI_AutoUnregisterRefreshEvent>() == null)
            owner.AddComponent<UI_AutoUnregisterRefreshEvent>();
        if (!_groups.TryGetValue(group, out var owners)) _groups[group] = owners = new();
        if (!owners.TryGetValue(owner, out var evt)) owners[owner] = evt = new UI_Manager.UIElementRefreshEvent();
        evt.Add(listener);
    }

    public void Unregister(SceneObject owner)
    {
        foreach (var (_, owners) in _groups) owners.Remove(owner);
    }

    public void RemoveGroup(string group) => _groups.Remove(group);

    public void Invoke(string argument, string group)
    {
        if (_groups.TryGetValue(group, out var owners))
        {
            // The owners as the pass begins: changes made by listeners count from the next pass.
            var snapshot = _snapshots.Count > 0 ? _snapshots.Pop() : new();
            foreach (var pair in owners) snapshot.Add(pair);
            try
            {
                foreach (var (owner, evt) in snapshot)
                {
                    if (!EngineObject.Exists(owner) || evt == null)
                    {
                        _deadOwners.Add((group, owner));
                        continue;
                    }
                    try
                    {
                        evt.Invoke(argument);
                    }
                    catch (Exception e)
                    {
                        ILog.Warning("UI_Manager InvokeRefreshEvent error " + e);
                    }
                }
            }
            finally
            {
                snapshot.Clear();
                _snapshots.Push(snapshot);
            }
        }
        if (_deadOwners.Count == 0) return;
        foreach (var (deadGroup, owner) in _deadOwners)
            if (_groups.TryGetValue(deadGroup, out var held)) held.Remove(owner);
        _deadOwners.Clear();
    }
}
