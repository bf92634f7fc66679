namespace Game.UI;

/// <summary>
/// The window manager as the board and the game manager use it: registered factories by class name, one open
/// window per name, and refresh-event groups. The window framework replaces the body; the names stay.
/// </summary>
public class UI_Manager
{
    public static UI_Manager Instance { get; set; } = new();

    private readonly Dictionary<string, Func<object>> _registered = new();
    private readonly Dictionary<string, object> _open = new();
    private readonly Dictionary<string, List<(object Owner, Action<string> Listener)>> _refreshGroups = new();

    public void Register<T>(Func<T> factory) where T : class => _registered[typeof(T).Name] = factory;

    public virtual T? CreateAndAddWindowByName<T>(string layerName, UIAddType addType, string? cameraName) where T : class
    {
        var name = typeof(T).Name;
        if (!_registered.TryGetValue(name, out var factory)) return null;
        var window = (T)factory();
        _open[name] = window;
        return window;
    }

    public virtual T? GetWindow<T>() where T : class => _open.TryGetValue(typeof(T).Name, out var w) ? w as T : null;

    public void CloseWindow<T>() where T : class => _open.Remove(typeof(T).Name);

    public virtual void CloseWindowByName(string name) => _open.Remove(name);

    /// <summary>Adds a listener of a named group, bound to its owner.</summary>
    public virtual void AddRefreshEvent(object owner, string group, Action<string> listener)
    {
        if (!_refreshGroups.TryGetValue(group, out var list)) _refreshGroups[group] = list = new();
        list.Add((owner, listener));
    }

    public virtual void RemoveRefreshEvent(object owner, string group)
    {
        if (_refreshGroups.TryGetValue(group, out var list)) list.RemoveAll(e => ReferenceEquals(e.Owner, owner));
    }

    /// <summary>Runs every listener of the group with the argument, synchronously, in the order added.</summary>
    public virtual void InvokeRefreshEvent(string argument, string group)
    {
        if (!_refreshGroups.TryGetValue(group, out var list)) return;
        for (var i = 0; i < list.Count; i++) list[i].Listener(argument);
    }
}
