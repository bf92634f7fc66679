namespace Engine.Assets;

/// <summary>
/// Makes assets of one type from content (sprites, atlases, clips from the render back end; templates from code).
/// With <see cref="Extensions"/> the loader gets the first existing file with one of them, tried in order;
/// with none it gets the full path without extension and finds (or makes) the asset itself.
/// </summary>
public interface IAssetLoader<out T> where T : class
{
    /// <summary>Extensions with the dot (".png"), in the order tried; empty when the loader finds its own source.</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>The asset, or null when there is none. <paramref name="resourcePath"/> is the checked path the game asked for.</summary>
    T? Load(string resourcePath, string fullPath);
}
