using Engine.Hosting;

namespace Engine.Native;

/// <summary>The native classes of one host, by class name.</summary>
public sealed class NativeClassRegistry
{
    private readonly Dictionary<string, INativeClass> _classes = new(StringComparer.Ordinal);

    public static NativeClassRegistry? Current => EngineHost.Current?.GetService<NativeClassRegistry>();

    public static NativeClassRegistry Ensure(EngineHost host) => host.GetOrAddService(static () => new NativeClassRegistry());

    /// <summary>Registers (or replaces) the class answering to <paramref name="className"/>.</summary>
    public void Register(string className, INativeClass nativeClass)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(nativeClass);
        _classes[className] = nativeClass;
    }

    public bool Unregister(string className) => _classes.Remove(className);

    public bool IsRegistered(string className) => className != null && _classes.ContainsKey(className);

    /// <summary>A handle to the class, or null when none is registered under that name.</summary>
    public NativeClass? Open(string className) =>
        className != null && _classes.TryGetValue(className, out var c) ? new NativeClass(className, c) : null;
}
