using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>Shares textures by path: the first <see cref="Acquire"/> loads, <see cref="Release"/> unloads at zero.</summary>
public sealed class TextureCache
{
    private readonly ITextureDevice _device;
    private readonly Dictionary<string, Texture> _byPath = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly List<Texture> _pending = [];

    public TextureCache(ITextureDevice device) => _device = device;

    public int Count => _byPath.Count;

    /// <summary>
    /// On: a PNG asked for the first time is not decoded yet but handed out pending (<see cref="Texture.IsPending"/>,
    /// its size read from the file's header), so a program can show its first frame before decoding pictures that
    /// frame does not draw. <see cref="LoadPending"/> decodes them.
    /// </summary>
    public bool DeferLoads { get; set; }

    public int PendingCount => _pending.Count;

    /// <summary>Decodes every pending texture still held; one that fails stays unloaded (the device logged it).</summary>
    public int LoadPending()
    {
        var loaded = 0;
        foreach (var tex in _pending)
        {
            tex.IsPending = false;
            var real = _device.LoadTexture(tex.Name);
            if (real == null)
            {
                tex.IsLoaded = false;
                _byPath.Remove(tex.Name);
                _failed.Add(tex.Name);
                continue;
            }
            tex.Id = real.Id;
            tex.IsLoaded = true;
            _device.Adopt(tex, real);
            loaded++;
        }
        _pending.Clear();
        return loaded;
    }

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
        tex = DeferLoads && PngInfo.TryReadSize(key, out var w, out var h)
            ? Defer(key, w, h)
            : _device.LoadTexture(key);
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

    private Texture Defer(string path, int width, int height)
    {
        var tex = new Texture(0, width, height, path) { IsLoaded = false, IsPending = true };
        _pending.Add(tex);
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
        if (texture is { IsPending: true })
        {
            // Never decoded: nothing on the device to free.
            if (--texture.RefCount > 0) return;
            texture.RefCount = 0;
            texture.IsPending = false;
            _pending.Remove(texture);
            _byPath.Remove(texture.Name);
            return;
        }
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
            if (tex.IsPending)
            {
                tex.IsPending = false;
                continue;
            }
            tex.IsLoaded = false;
            try { _device.UnloadTexture(tex); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        _byPath.Clear();
        _failed.Clear();
        _pending.Clear();
    }
}
