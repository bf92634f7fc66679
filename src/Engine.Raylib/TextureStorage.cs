using Engine.Diagnostics;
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
    /// Uploads <paramref name="image"/>, resized and encoded as needed. <paramref name="owned"/>: the image is freed
    /// here; otherwise it is left as it was (a change is made on a copy). The texture is not valid when GL refused it.
    /// </summary>
    public Texture2D Upload(Image image, bool owned)
    {
        int width = image.Width, height = image.Height;
        var big = Math.Min(width, height) >= MinScaledSide;
        var scale = Math.Clamp(Scale, 0.01f, 1f);
        int w = width, h = height;
        if (scale < 1f && big) (w, h) = (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
        var compress = Compress && !_compressionRefused && big;
        // Blocks are 4 x 4: a side that is not a multiple of 4 is stretched to the next one, even at scale 1. At most 3
        // pixels more do not show under bilinear drawing at the window's scale, and UVs hold; padding instead would
        // need every UV of the texture scaled.
        if (compress) (w, h) = (RoundUpTo4(w), RoundUpTo4(h));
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
                var tex = UploadBlocks(image);
                if (tex is { } t && Raylib.IsTextureValid(t)) return t;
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

    private static int RoundUpTo4(int v) => (v + 3) & ~3;

    // The blocks live in a buffer of Raylib's heap for the upload alone: GL keeps its own copy. Null: no memory for
    // the buffer (the picture goes up as RGBA, the driver is not blamed).
    private static Texture2D? UploadBlocks(Image rgba)
    {
        var size = BlockCompressor.EncodedSize(rgba.Width, rgba.Height);
        var data = (byte*)Raylib.MemAlloc((uint)size);
        if (data == null) return null;
        try
        {
            BlockCompressor.Encode(new ReadOnlySpan<byte>(rgba.Data, rgba.Width * rgba.Height * 4), rgba.Width, rgba.Height, new Span<byte>(data, size));
            var blocks = new Image { Data = data, Width = rgba.Width, Height = rgba.Height, Mipmaps = 1, Format = PixelFormat.CompressedDxt5Rgba };
            return Raylib.LoadTextureFromImage(blocks);
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }
}
