namespace Engine.Rendering;

/// <summary>Where textures come from; each back end makes its own. Callers share textures through <see cref="TextureCache"/>.</summary>
public interface ITextureDevice
{
    /// <summary>Loads an image file; null (after one logged error) when it is missing or unreadable.</summary>
    Texture? LoadTexture(string path);

    /// <summary>Makes a texture from RGBA8 pixels, rows top to bottom.</summary>
    Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba);

    void UnloadTexture(Texture texture);

    /// <summary>
    /// <paramref name="holder"/>, handed out before it was loaded, stands from now on for <paramref name="loaded"/>,
    /// which <see cref="LoadTexture"/> made for it and nobody else holds (its id is already copied).
    /// </summary>
    void Adopt(Texture holder, Texture loaded) { }
}
