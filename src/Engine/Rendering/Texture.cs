namespace Engine.Rendering;

/// <summary>
/// A texture owned by a back end. Shared through <see cref="TextureCache"/>: loaded once per path,
/// counted per holder, unloaded when the last holder lets go.
/// </summary>
public sealed class Texture : IDisposable
{
    internal Texture(uint id, int width, int height, string name)
    {
        Id = id;
        Width = width;
        Height = height;
        Name = name;
    }

    /// <summary>The back end's handle (the GL texture id in the window).</summary>
    public uint Id { get; internal set; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>The path it was loaded from, or the name it was created under.</summary>
    public string Name { get; }
    public int RefCount { get; internal set; }
    public bool IsLoaded { get; internal set; } = true;
    /// <summary>
    /// Asked for while <see cref="TextureCache.DeferLoads"/> was on and not decoded yet: its size is known, its
    /// pixels are not, and back ends draw nothing with it until <see cref="TextureCache.LoadPending"/>.
    /// </summary>
    public bool IsPending { get; internal set; }
    internal TextureCache? Cache { get; set; }
    /// <summary>The back end's count of frames when it last drew this texture.</summary>
    internal int DrawnFrame { get; set; }

    /// <summary>Lets go of one hold (as <see cref="TextureCache.Release"/>); what the content loader hands out is one hold.</summary>
    public void Dispose() => Cache?.Release(this);

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
