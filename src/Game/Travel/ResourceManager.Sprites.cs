using System.Collections;
using Engine.Rendering;
using Engine.Routines;
using Game.State;

namespace Game.Travel;

// The sprite calls of the travel loader, forwarded to its one atlas registry.
public partial class ResourceManager
{
    private SpriteResourceHandler? _spriteHandler;

    /// <summary>The loader's atlas registry, made on first use.</summary>
    public SpriteResourceHandler SpriteHandler => _spriteHandler ??= CreateSpriteHandler();

    protected virtual SpriteResourceHandler CreateSpriteHandler() => new(this);

    // Initialisation makes the registry before anything asks for a sprite.
    partial void CreateSpriteResourceHandler() => _ = SpriteHandler;

    public Sprite? GetSpriteFromSpriteAtlas(SpriteAtlas? spriteAtlas, string spriteName) =>
        SpriteHandler.GetSpriteFromSpriteAtlas(spriteAtlas, spriteName);

    public Routine? GetSpriteFromSpriteAtlasAsync(string atlas, string spriteName, Action<Sprite?> complete) =>
        SpriteHandler.GetSpriteFromSpriteAtlasAsync(atlas, spriteName, complete);

    /// <summary>A routine that runs the registry's sprite routine to its end.</summary>
    public IEnumerator GetSpriteFromSpriteAtlasEnumerator(string atlas, string spriteName, Action<Sprite?> complete)
    {
        yield return SpriteHandler.GetSpriteFromSpriteAtlasEnumerator(atlas, spriteName, complete);
    }

    public void UnLoadSpriteAtlasAsset(SpriteAtlas? atlas) => SpriteHandler.UnLoadSpriteAtlasAsset(atlas);

    /// <summary>Runs a sprite routine frame by frame; none when there is no host to run it on.</summary>
    protected internal virtual Routine? RunSpriteRoutine(IEnumerator routine) => MetaRoutines.Run(routine);
}
