using System.Reflection;
using Engine;
using Engine.Diagnostics;

namespace Game.UI;

/// <summary>
/// The window templates marked with <see cref="UIWindowAttribute"/>. An assembly is scanned once per process, in
/// one pass over its public types, the first time it is asked for; each host then registers from that list, so no
/// reflection runs when a window opens.
/// </summary>
public static class WindowCatalog
{
    public const string BuildMethodName = "BuildTemplate";

    private static readonly Dictionary<Assembly, IReadOnlyList<WindowTemplateSource>> _byAssembly = new();

    /// <summary>The marked windows of <paramref name="assembly"/>; a badly marked class is logged once and left out.</summary>
    public static IReadOnlyList<WindowTemplateSource> Of(Assembly assembly)
    {
        lock (_byAssembly)
        {
            if (!_byAssembly.TryGetValue(assembly, out var found)) _byAssembly[assembly] = found = Scan(assembly.GetExportedTypes());
            return found;
        }
    }

    /// <summary>Registers on the current host the template of every marked window of the assemblies; returns how many.</summary>
    public static int Register(params Assembly[] assemblies)
    {
        var count = 0;
        foreach (var assembly in assemblies)
        {
            foreach (var source in Of(assembly))
            {
                Templates.Register(source.Path, source.Build);
                count++;
            }
        }
        return count;
    }

    /// <summary>The marked windows among <paramref name="types"/>, in their order.</summary>
    public static List<WindowTemplateSource> Scan(IEnumerable<Type> types)
    {
        var found = new List<WindowTemplateSource>();
        foreach (var type in types)
        {
            if (type.IsDefined(typeof(UIWindowAttribute), false) && SourceOf(type) is { } source) found.Add(source);
        }
        return found;
    }

    private static WindowTemplateSource? SourceOf(Type type)
    {
        if (type.IsAbstract || !type.IsSubclassOf(typeof(UI_WindowBase)))
        {
            EngineLog.Error($"{type.FullName} is marked as a window but is no concrete {nameof(UI_WindowBase)}; it is not registered.");
            return null;
        }
        var build = type.GetMethod(BuildMethodName, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (build is null || build.ReturnType != typeof(SceneObject))
        {
            EngineLog.Error($"Window {type.FullName} has no public static {nameof(SceneObject)} {BuildMethodName}(); it is not registered.");
            return null;
        }
        return new WindowTemplateSource(type, build.CreateDelegate<Func<SceneObject>>());
    }
}
