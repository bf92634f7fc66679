using Engine;

namespace Game.UI;

/// <summary>One marked window class and the builder of its template, found by <see cref="WindowCatalog"/>.</summary>
public sealed class WindowTemplateSource
{
    public WindowTemplateSource(Type windowType, Func<SceneObject> build)
    {
        WindowType = windowType;
        Build = build;
        Path = WindowTemplate.PathOf(windowType.Name);
    }

    public Type WindowType { get; }

    /// <summary>The window's register name: its class name.</summary>
    public string Name => WindowType.Name;

    public string Path { get; }

    public Func<SceneObject> Build { get; }
}
