using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Desaturated copies of textures for the grey material on back ends that cannot shade: made once per texture from
/// its PNG (luminance, alpha kept) and unloaded with the UI or when the source texture goes away.
/// </summary>
internal sealed class GrayTextures : IDisposable
{
    private readonly Dictionary<Texture, Texture?> _copies = [];
    private readonly List<Texture> _stale = [];
    private ITextureDevice? _device;

    /// <summary>The grey copy, or null when the picture cannot be read (logged once per texture).</summary>
    public Texture? Get(Texture source, ITextureDevice device)
    {
        _device = device;
        if (_copies.TryGetValue(source, out var copy)) return copy;
        copy = null;
        if (PngPixels.TryRead(source.Name, out var w, out var h, out var rgba) && w == source.Width && h == source.Height)
        {
            for (var i = 0; i < rgba.Length; i += 4)
            {
                var l = (byte)Math.Clamp((int)MathF.Round(0.299f * rgba[i] + 0.587f * rgba[i + 1] + 0.114f * rgba[i + 2]), 0, 255);
                rgba[i] = rgba[i + 1] = rgba[i + 2] = l;
            }
            copy = device.CreateTexture(source.Name + "#gray", w, h, rgba);
        }
        else EngineLog.Warning($"No grey copy of texture '{source.Name}' (its picture cannot be read); it is drawn with a grey tint.");
        _copies[source] = copy;
        return copy;
    }

    /// <summary>Drops copies whose source texture was unloaded.</summary>
    public void Prune()
    {
        if (_copies.Count == 0) return;
        foreach (var (source, copy) in _copies)
            if (!source.IsLoaded && !source.IsPending)
            {
                _stale.Add(source);
                if (copy != null) _device?.UnloadTexture(copy);
            }
        foreach (var s in _stale) _copies.Remove(s);
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var copy in _copies.Values)
            if (copy != null) _device?.UnloadTexture(copy);
        _copies.Clear();
    }
}
