using Engine.Assets;

namespace Engine.UI;

/// <summary>
/// How a graphic is shaded. The UI knows the plain material (none) and the built-in grey one, which draws
/// desaturated; designers may name others, which a back end that understands them can use.
/// </summary>
public sealed class Material
{
    public const string GrayPath = "__UI__/UI_Gray";

    private static int _loaderRegistered;

    public Material(string name, bool desaturate = false)
    {
        Name = name;
        Desaturate = desaturate;
    }

    public string Name { get; }

    /// <summary>Colours are drawn as their luminance (grey).</summary>
    public bool Desaturate { get; }

    /// <summary>The built-in grey material "__UI__/UI_Gray".</summary>
    public static Material Gray { get; } = new(GrayPath, true);

    /// <summary>A built-in material by path, else null.</summary>
    public static Material? GetBuiltIn(string path) => path == GrayPath ? Gray : null;

    /// <summary>Makes <c>Resources.Load&lt;Material&gt;("__UI__/UI_Gray")</c> answer the built-in material.</summary>
    internal static void RegisterLoader()
    {
        if (Interlocked.Exchange(ref _loaderRegistered, 1) == 1) return;
        Resources.RegisterLoader<Material>(new BuiltInMaterialLoader());
    }

    public override string ToString() => Name;

    private sealed class BuiltInMaterialLoader : IAssetLoader<Material>
    {
        public IReadOnlyList<string> Extensions => [];

        public Material? Load(string resourcePath, string fullPath) => GetBuiltIn(resourcePath.Replace('\\', '/'));
    }
}
