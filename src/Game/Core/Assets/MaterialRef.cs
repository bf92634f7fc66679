/*
 * Wraps a GUID and passes it to AssetRefrenceManager with the asset type fixed to a UI material;
 * the struct itself holds no material and loads nothing until asked.
 */
namespace Game.Core.Assets;

/// <summary>A typed reference to a UI material, resolved through the reference map.</summary>
public struct MaterialRef
{
    public string mGUID_;

    public MaterialRef(string guid) => mGUID_ = guid;

    public readonly Engine.UI.Material? GetContent() => AssetRefrenceManager.GetInstance()?.GetConent<Engine.UI.Material>(mGUID_);

    public readonly void GetContentAsync(Action<Engine.UI.Material?> callback) =>
        AssetRefrenceManager.GetInstance()?.GetContentAsync(mGUID_, callback);

    /// <summary>
    /// The null GUID of a default struct becomes an empty one here, as the operation expects a
    /// string.
    /// </summary>
    public readonly AssetRefrenceAsyncOperation<Engine.UI.Material> GetContentAsync() => new(mGUID_ ?? string.Empty);

    public static MaterialRef InvaildRef() => new(string.Empty);

    public readonly bool IsInvaild() => string.IsNullOrEmpty(mGUID_);
}
