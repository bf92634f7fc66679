/*
 * Wraps a GUID and passes it to AssetRefrenceManager with the asset type fixed to an object
 * template; the result is the template itself, not a copy placed in the scene.
 */
namespace Game.Core.Assets;

/// <summary>A typed reference to an object template, resolved through the reference map.</summary>
public struct TemplateRef
{
    public string mGUID_;

    public TemplateRef(string guid) => mGUID_ = guid;

    public readonly Engine.ObjectTemplate? GetContent() => AssetRefrenceManager.GetInstance()?.GetConent<Engine.ObjectTemplate>(mGUID_);

    public readonly void GetContentAsync(Action<Engine.ObjectTemplate?> callback) =>
        AssetRefrenceManager.GetInstance()?.GetContentAsync(mGUID_, callback);

    /// <summary>
    /// The GUID is null in a default struct, so it is swapped for an empty one first.
    /// </summary>
    public readonly AssetRefrenceAsyncOperation<Engine.ObjectTemplate> GetContentAsync() => new(mGUID_ ?? string.Empty);

    public static TemplateRef InvaildRef() => new(string.Empty);

    public readonly bool IsInvaild() => string.IsNullOrEmpty(mGUID_);
}
