using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// How the window back end stores a picture on the GPU: at <see cref="Scale"/>, and, when <see cref="Compress"/> is on
/// and the driver takes it, big pictures as BC3 blocks, a quarter of RGBA. Under software GL a texture's storage is the
/// process's own memory. The stored size never reaches the game: UVs are fractions of the whole texture.
/// </summary>
internal sealed unsafe class TextureStorage
{
    // Below this many pixels a side a picture is kept whole and RGBA: little to save, and small art loses most.
    public const int MinScaledSide = 64;

    private bool _compressionRefused;

    public float Scale { get; set; } = 1f;
    public bool Compress { get; set; } = true;

    /// <summary>
    /// Where the blocks of pictures read from files are kept, so each is decoded and encoded once; null keeps none.
    /// </summary>
    public TextureBlockCache? Cache { get; set; }

    /// <summary>
    /// Loads the picture file at <paramref name="path"/>: from its cached blocks when the cache has them for this
    /// version of the file, else decoded (and its blocks kept). <paramref name="width"/> x <paramref name="height"/>
    /// is the picture's size; <paramref name="cached"/>: its blocks lie in the cache, so it can be loaded again
    /// quickly. False when the file could not be decoded or GL refused the texture.
    /// </summary>
    public bool TryLoadFile(string path, out Texture2D texture, out int width, out int height, out bool cached)
    {
        if (Cache != null && PngInfo.TryReadSize(path, out width, out height) && TryLoadCached(path, width, height, out texture))
        {
            cached = true;
            return true;
        }
        texture = default;
        cached = false;
        var image = Raylib.LoadImage(path);
        width = image.Width;
        height = image.Height;
        if (!Raylib.IsImageValid(image)) return false;
        texture = Upload(image, owned: true, Cache != null ? path : null, out cached);
        return Raylib.IsTextureValid(texture);
    }

    /// <summary>The texture of <paramref name="path"/> from its cached blocks; false when the cache has none for it.</summary>
    public bool TryLoadCached(string path, int width, int height, out Texture2D texture)
    {
        texture = default;
        var (w, h, blocks) = StoredForm(width, height);
        if (Cache == null || !blocks) return false;
        var size = BlockCompressor.EncodedSize(w, h);
        var data = (byte*)Raylib.MemAlloc((uint)size);
        if (data == null) return false;
        try
        {
            if (!Cache.TryRead(path, w, h, new Span<byte>(data, size))) return false;
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.CompressedDxt5Rgba });
            return Raylib.IsTextureValid(texture);
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    /// <summary>
    /// Uploads <paramref name="image"/>, resized and encoded as needed. <paramref name="owned"/>: the image is freed
    /// here; otherwise it is left as it was (a change is made on a copy). The texture is not valid when GL refused it.
    /// </summary>
    public Texture2D Upload(Image image, bool owned) => Upload(image, owned, null, out _);

    // cacheAs: the picture file whose blocks are kept in the cache; cached: they were.
    private Texture2D Upload(Image image, bool owned, string? cacheAs, out bool cached)
    {
        cached = false;
        int width = image.Width, height = image.Height;
        var (w, h, compress) = StoredForm(width, height);
        var toRgba = compress && image.Format != PixelFormat.UncompressedR8G8B8A8;
        try
        {
            if (w != width || h != height || toRgba)
            {
                if (!owned) (image, owned) = (Raylib.ImageCopy(image), true);
                if (toRgba) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                if (w != width || h != height) Raylib.ImageResize(ref image, w, h);
            }
            if (compress)
            {
                var tex = UploadBlocks(image, cacheAs, out cached);
                if (tex is { } t && Raylib.IsTextureValid(t)) return t;
                cached = false;
                if (tex != null)
                {
                    _compressionRefused = true;
                    EngineLog.Info("The GL driver took no BC3 (DXT5) texture; pictures are stored as RGBA from now on.");
                }
            }
            return Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            if (owned) Raylib.UnloadImage(image);
        }
    }

    // The size a picture of width x height is stored at, and whether as blocks.
    private (int Width, int Height, bool Blocks) StoredForm(int width, int height)
    {
        var big = Math.Min(width, height) >= MinScaledSide;
        var scale = Math.Clamp(Scale, 0.01f, 1f);
        int w = width, h = height;
        if (scale < 1f && big) (w, h) = (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
        var compress = Compress && !_compressionRefused && big;
        // Blocks are 4 x 4: a side that is not a multiple of 4 is stretched to the next one, even at scale 1. At most 3
        // pixels more do not show under bilinear drawing at the window's scale, and UVs hold; padding instead would
        // need every UV of the texture scaled.
        if (compress) (w, h) = (RoundUpTo4(w), RoundUpTo4(h));
        return (w, h, compress);
    }

    private static int RoundUpTo4(int v) => (v + 3) & ~3;

    // The blocks live in a buffer of Raylib's heap for the upload alone: GL keeps its own copy. Null: no memory for
    // the buffer (the picture goes up as RGBA, the driver is not blamed).
    private Texture2D? UploadBlocks(Image rgba, string? cacheAs, out bool cached)
    {
        cached = false;
        var size = BlockCompressor.EncodedSize(rgba.Width, rgba.Height);
        var data = (byte*)Raylib.MemAlloc((uint)size);
        if (data == null) return null;
        try
        {
            var encoded = new Span<byte>(data, size);
            BlockCompressor.Encode(new ReadOnlySpan<byte>(rgba.Data, rgba.Width * rgba.Height * 4), rgba.Width, rgba.Height, encoded);
            var blocks = new Image { Data = data, Width = rgba.Width, Height = rgba.Height, Mipmaps = 1, Format = PixelFormat.CompressedDxt5Rgba };
            var tex = Raylib.LoadTextureFromImage(blocks);
            // Kept only once GL took them: blocks of a refused upload would be loaded again from the cache.
            if (cacheAs != null && Raylib.IsTextureValid(tex)) cached = Cache!.Write(cacheAs, rgba.Width, rgba.Height, encoded);
            return tex;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }
}
