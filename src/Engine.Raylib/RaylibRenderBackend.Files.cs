using System.Diagnostics;
using Engine.Diagnostics;
using Raylib_cs;
using Texture = Engine.Rendering.Texture;

namespace Engine.RaylibBackend;

// Pictures read from files: loaded through the block cache, and parked while no frame draws them.
public sealed unsafe partial class RaylibRenderBackend
{
    // Drawn in none of this many frames as well, so a picture that shows only now and then is not parked between.
    private const int ParkAfterFrames = 30;

    private sealed class FileTexture
    {
        public int SeenFrame;
        public double SeenAt;
        public bool Parked;
        public bool Lost;
    }

    // Pictures whose blocks lie in the cache, the only ones parked: they load again in a few milliseconds.
    private readonly Dictionary<Texture, FileTexture> _files = new(ReferenceEqualityComparer.Instance);
    private readonly Stopwatch _sinceOpen = Stopwatch.StartNew();

    /// <summary>
    /// The folder the BC3 blocks of pictures read from files are kept in, so a picture is decoded and encoded once
    /// (later starts read the blocks); null: none kept, and no picture is parked.
    /// </summary>
    public string? TextureCacheFolder
    {
        get => _storage.Cache?.Folder;
        set => _storage.Cache = string.IsNullOrEmpty(value) ? null : new TextureBlockCache(value);
    }

    /// <summary>
    /// Seconds after which a picture read from a file that no frame drew (nor the last 30 frames) is let go on the
    /// GPU, its storage being the process's own memory under software GL (a hidden screen's art); the next draw loads
    /// it again from its cached blocks. 0: never. Only pictures whose blocks are in the cache are parked.
    /// </summary>
    public double ParkUnusedAfter { get; set; }

    /// <summary>Real seconds, for <see cref="ParkUnusedAfter"/>; the window's own clock unless set.</summary>
    public Func<double>? RealTime { get; set; }

    /// <summary>Pictures let go on the GPU until next drawn.</summary>
    public int ParkedTextures => _files.Values.Count(f => f.Parked);

    private double Now() => RealTime?.Invoke() ?? _sinceOpen.Elapsed.TotalSeconds;

    public Texture? LoadTexture(string path)
    {
        if (!File.Exists(path))
        {
            EngineLog.Error($"Texture '{path}' is missing.");
            return null;
        }
        if (!_storage.TryLoadFile(path, out var tex, out var width, out var height, out var cached))
        {
            EngineLog.Error($"Texture '{path}' could not be loaded.");
            return null;
        }
        var texture = Register(tex, path, width, height);
        if (cached)
        {
            texture.DrawnFrame = FramesPresented;
            _files[texture] = new FileTexture { SeenFrame = FramesPresented, SeenAt = Now() };
        }
        return texture;
    }

    public void Adopt(Texture holder, Texture loaded)
    {
        if (!_files.Remove(loaded, out var file)) return;
        holder.DrawnFrame = loaded.DrawnFrame;
        _files[holder] = file;
    }

    // The GL id to draw texture with, loading a parked one again; 0 when it cannot be drawn.
    private uint Use(Texture texture)
    {
        texture.DrawnFrame = FramesPresented;
        return texture.Id != 0 ? texture.Id : Unpark(texture);
    }

    private uint Unpark(Texture texture)
    {
        if (!_files.TryGetValue(texture, out var file) || !file.Parked || file.Lost) return 0;
        if (!_storage.TryLoadCached(texture.Name, texture.Width, texture.Height, out var tex))
        {
            // The cache file went away meanwhile: decode the picture again (parked no more unless its blocks were kept).
            if (!_storage.TryLoadFile(texture.Name, out tex, out var w, out var h, out var cached) || w != texture.Width || h != texture.Height)
            {
                if (Raylib.IsTextureValid(tex)) Raylib.UnloadTexture(tex);
                file.Lost = true;
                EngineLog.Error($"Texture '{texture.Name}' could not be loaded again; it is not drawn.");
                return 0;
            }
            if (!cached) _files.Remove(texture);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        _textures[tex.Id] = tex;
        texture.Id = tex.Id;
        file.Parked = false;
        file.SeenFrame = FramesPresented;
        file.SeenAt = Now();
        _heapChanged = true;
        return tex.Id;
    }

    // After a presented frame: lets go of the pictures no frame drew for ParkUnusedAfter seconds.
    private void ParkUnused()
    {
        if (ParkUnusedAfter <= 0 || _files.Count == 0) return;
        var now = Now();
        var frame = FramesPresented - 1;
        foreach (var (texture, file) in _files)
        {
            if (file.Parked) continue;
            if (texture.DrawnFrame > file.SeenFrame)
            {
                file.SeenFrame = texture.DrawnFrame;
                file.SeenAt = now;
                continue;
            }
            if (now - file.SeenAt < ParkUnusedAfter || frame - file.SeenFrame < ParkAfterFrames) continue;
            if (!_textures.Remove(texture.Id, out var tex)) continue;
            Raylib.UnloadTexture(tex);
            texture.Id = 0;
            file.Parked = true;
            _heapChanged = true;
        }
    }

    // True when texture was parked (nothing on the GPU to free); it is no longer tracked either way.
    private bool Forget(Texture texture) => _files.Remove(texture, out var file) && file.Parked;
}
