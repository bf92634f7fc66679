/*
 * Wraps a GUID and passes it to AssetRefrenceManager with the asset type fixed to a sprite;
 * copying the struct copies only the GUID, never the sprite.
 */
namespace Game.Core.Assets;

/// <summary>A typed reference to a sprite, resolved through the reference map.</summary>
public struct SpriteRef
{
    public string mGUID_;

    public SpriteRef(string guid) => mGUID_ = guid;

    public readonly Engine.Rendering.Sprite? GetContent() => AssetRefrenceManager.GetInstance()?.GetConent<Engine.Rendering.Sprite>(mGUID_);

    public readonly void GetContentAsync(Action<Engine.Rendering.Sprite?> callback) =>
        AssetRefrenceManager.GetInstance()?.GetContentAsync(mGUID_, callback);

    /// <summary>
    /// A default struct carries a null GUID, so an empty one is handed to the operation instead.
    /// </summary>
    public readonly AssetRefrenceAsyncOperation<Engine.Rendering.Sprite> GetContentAsync() => new(mGUID_ ?? string.Empty);

    public static SpriteRef InvaildRef() => new(string.Empty);

    public readonly bool IsInvaild() => string.IsNullOrEmpty(mGUID_);
}
