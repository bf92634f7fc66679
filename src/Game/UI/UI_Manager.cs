namespace Game.UI;

/// <summary>
/// The window manager as the board opens windows: registered factories by class name, one open window per
/// name. The window framework replaces the body; the names stay.
/// </summary>
public class UI_Manager
{
    public static UI_Manager Instance { get; set; } = new();

    private readonly Dictionary<string, Func<object>> _registered = new();
    private readonly Dictionary<string, object> _open = new();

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
}
