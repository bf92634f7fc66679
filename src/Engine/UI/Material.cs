using Engine.Assets;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// How a thing is shaded: a name, a colour that multiplies what is drawn (its alpha fades a mask), a main texture
/// and named floats (<see cref="Shader.PropertyToID"/>). The built-ins are the grey material, which draws
/// desaturated, and the stencil writer, whose draws cut holes in a stencil-tested mask. Built-ins are shared; take a
/// per-instance copy (<see cref="Material(Material)"/>) before changing one.
/// </summary>
public sealed class Material
{
    public const string GrayPath = "__UI__/UI_Gray";
    public const string StencilWritePath = "__UI__/__StencilWrite__";

    private static int _loaderRegistered;
    private readonly Dictionary<int, float> _floats = [];

    public Material(string name, bool desaturate = false)
    {
        Name = name ?? string.Empty;
        Desaturate = desaturate;
    }

    private Material(string name, bool desaturate, bool writesStencil) : this(name, desaturate)
    {
        WritesStencil = writesStencil;
        IsBuiltIn = true;
    }

    /// <summary>A per-instance copy of <paramref name="source"/>: same shading, colour, texture and floats; changes to it stay its own.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Desaturate = source.Desaturate;
        WritesStencil = source.WritesStencil;
        StencilTest = source.StencilTest;
        Color = source.Color;
        MainTexture = source.MainTexture;
        foreach (var pair in source._floats) _floats[pair.Key] = pair.Value;
    }

    public string Name { get; set; }

    /// <summary>Colours are drawn as their luminance (grey).</summary>
    public bool Desaturate { get; }

    /// <summary>Draws with this material mark the stencil instead of (or as well as) the colour buffer.</summary>
    public bool WritesStencil { get; }

    /// <summary>Draws with this material leave out the pixels a stencil writer has marked earlier in the frame (a dim mask with holes).</summary>
    public bool StencilTest { get; set; }

    /// <summary>One of the shared built-ins; copy it before changing it.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>Multiplies every colour drawn with this material; white by default.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>The main texture's width in pixels, 0 without one.</summary>
    public int MainTextureWidth => MainTexture?.Width ?? 0;

    /// <summary>The main texture's height in pixels, 0 without one.</summary>
    public int MainTextureHeight => MainTexture?.Height ?? 0;

    public void SetFloat(int nameId, float value) => _floats[nameId] = value;

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    /// <summary>0 when the material does not set the property.</summary>
    public float GetFloat(int nameId) => _floats.TryGetValue(nameId, out var value) ? value : 0f;

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    public bool HasFloat(int nameId) => _floats.ContainsKey(nameId);

    public bool HasFloat(string name) => HasFloat(Shader.PropertyToID(name));

    /// <summary>The built-in grey material "__UI__/UI_Gray".</summary>
    public static Material Gray { get; } = new(GrayPath, true, false);

    /// <summary>The built-in stencil writer "__UI__/__StencilWrite__".</summary>
    public static Material StencilWrite { get; } = new(StencilWritePath, false, true);

    /// <summary>A built-in material by path, else null.</summary>
    public static Material? GetBuiltIn(string path) => path switch
    {
        GrayPath => Gray,
        StencilWritePath => StencilWrite,
        _ => null,
    };

    /// <summary>Makes <c>Resources.Load&lt;Material&gt;</c> answer the built-in materials by path.</summary>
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
