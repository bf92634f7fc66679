using Engine;

namespace Game.UI;

/// <summary>One marked window class and the builder of its template, as the build lists it for <see cref="WindowCatalog"/>.</summary>
public sealed class WindowTemplateSource(string name, string path, Func<SceneObject> build)
{
    /// <summary>The window's register name: its class name.</summary>
    public string Name { get; } = name;

    public string Path { get; } = path;

    public Func<SceneObject> Build { get; } = build;
}
