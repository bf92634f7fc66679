using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>Shares textures by path: the first <see cref="Acquire"/> loads, <see cref="Release"/> unloads at zero.</summary>
public sealed class TextureCache
{
    private readonly ITextureDevice _device;
    private readonly Dictionary<string, Texture> _byPath = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);

    public TextureCache(ITextureDevice device) => _device = device;

    public int Count => _byPath.Count;

    /// <summary>The texture of <paramref name="path"/>, loading it on first use; null when it cannot be loaded.</summary>
    public Texture? Acquire(string path)
    {
        var key = Path.GetFullPath(path);
        if (_byPath.TryGetValue(key, out var tex))
        {
            tex.RefCount++;
            return tex;
        }
        // A missing file is reported by the device once; later asks stay quiet.
        if (_failed.Contains(key)) return null;
        tex = _device.LoadTexture(key);
        if (tex == null)
        {
            _failed.Add(key);
            return null;
        }
        tex.RefCount = 1;
        tex.Cache = this;
        _byPath[key] = tex;
        return tex;
    }

    /// <summary>A texture made from pixels, counted like a loaded one (one holder).</summary>
    public Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var tex = _device.CreateTexture(name, width, height, rgba);
        tex.RefCount = 1;
        tex.Cache = this;
        return tex;
    }

    public void Release(Texture? texture)
    {
        if (texture == null || !texture.IsLoaded) return;
        if (--texture.RefCount > 0) return;
        texture.RefCount = 0;
        texture.IsLoaded = false;
        if (_byPath.TryGetValue(texture.Name, out var cached) && ReferenceEquals(cached, texture))
            _byPath.Remove(texture.Name);
        _device.UnloadTexture(texture);
    }

    /// <summary>Unloads everything still held (the window closing).</summary>
    public void Clear()
    {
        foreach (var tex in _byPath.Values)
        {
            tex.IsLoaded = false;
            try { _device.UnloadTexture(tex); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        _byPath.Clear();
        _failed.Clear();
    }
}
