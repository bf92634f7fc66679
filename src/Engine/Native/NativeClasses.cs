namespace Engine.Native;

/// <summary>The current host's native classes: what a bridge opens by class name.</summary>
public static class NativeClasses
{
    /// <summary>Registers a class on the current host (it needs one).</summary>
    public static void Register(string className, INativeClass nativeClass) =>
        NativeClassRegistry.Ensure(Hosting.EngineHost.Require()).Register(className, nativeClass);

    public static bool IsRegistered(string className) => NativeClassRegistry.Current?.IsRegistered(className) ?? false;

    /// <summary>A handle to the class, or null when there is no host or no class of that name.</summary>
    public static NativeClass? Open(string className) => NativeClassRegistry.Current?.Open(className);
}
