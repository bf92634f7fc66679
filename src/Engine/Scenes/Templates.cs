using Engine.Hosting;

namespace Engine;

/// <summary>The host's templates by path.</summary>
public static class Templates
{
    private static TemplateRegistry Registry => EngineHost.Require().RequireService<TemplateRegistry>();

    /// <summary>Registers (or replaces) the template at <paramref name="path"/>.</summary>
    public static ObjectTemplate Register(string path, Func<SceneObject> factory) => Registry.Register(path, factory);

    /// <summary>The template at <paramref name="path"/>, or null with one logged error.</summary>
    public static ObjectTemplate? Get(string path) => Registry.Get(path);

    public static bool Contains(string path) => Registry.Contains(path);
}
