/*
 * Connects asset loading to the render back end. RenderPipeline.Install calls Register, which
 * hands three loaders to Resources. Their Load methods go through Cache, which looks up the
 * current host's pipeline at load time, so the loaders keep no texture state of their own. With no
 * pipeline, Cache logs one error and the load gives null.
 */
using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// Content loaders of the render back end: <see cref="Texture"/> and <see cref="Sprite"/> from ".png" (a sprite
/// covers the whole picture), <see cref="SpriteAtlas"/> from its ".json". They use the current host's textures.
/// </summary>
public static class RenderLoaders
{
    public static void Register()
    {
        Resources.RegisterLoader(new TextureLoader());
        Resources.RegisterLoader(new SpriteLoader());
        Resources.RegisterLoader(new AtlasLoader());
    }

    private static TextureCache? Cache(string path)
    {
        var cache = RenderPipeline.Current?.Textures;
        if (cache == null) EngineLog.Error($"Cannot load \"{path}\": the host has no render back end.");
        return cache;
    }

    private sealed class TextureLoader : IAssetLoader<Texture>
    {
        public IReadOnlyList<string> Extensions { get; } = [".png"];
        /// <summary>
        /// Acquire adds one hold, even when the path is already cached, so the caller owes one
        /// Dispose.
        /// </summary>
        public Texture? Load(string resourcePath, string fullPath) => Cache(resourcePath)?.Acquire(fullPath);
    }

    private sealed class SpriteLoader : IAssetLoader<Sprite>
    {
        public IReadOnlyList<string> Extensions { get; } = [".png"];

        public Sprite? Load(string resourcePath, string fullPath)
        {
            var tex = Cache(resourcePath)?.Acquire(fullPath);
            if (tex == null) return null;
            // OwnsTexture lets Sprite.Dispose release the hold that Acquire took on a loaded
            // texture. A 64x32 picture gives the rectangle (0, 0, 64, 32).
            return new Sprite(tex, new RectF(0, 0, tex.Width, tex.Height), Path.GetFileName(resourcePath)) { OwnsTexture = true };
        }
    }

    private sealed class AtlasLoader : IAssetLoader<SpriteAtlas>
    {
        public IReadOnlyList<string> Extensions { get; } = [".json"];

        public SpriteAtlas? Load(string resourcePath, string fullPath)
        {
            var cache = Cache(resourcePath);
            return cache == null ? null : SpriteAtlas.Load(fullPath, cache);
        }
    }
}
