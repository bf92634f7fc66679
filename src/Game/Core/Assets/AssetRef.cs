namespace Game.Core.Assets;

/// <summary>A typed reference to any raw packaged asset (our untyped content), resolved through the reference map.</summary>
public struct AssetRef
{
    public string mGUID_;

    public AssetRef(string guid) => mGUID_ = guid;

    public readonly Engine.Assets.TextAsset? GetContent() => AssetRefrenceManager.GetInstance()?.GetConent<Engine.Assets.TextAsset>(mGUID_);

    public readonly void GetContentAsync(Action<Engine.Assets.TextAsset?> callback) =>
        AssetRefrenceManager.GetInstance()?.GetContentAsync(mGUID_, callback);

    public readonly AssetRefrenceAsyncOperation<Engine.Assets.TextAsset> GetContentAsync() => new(mGUID_ ?? string.Empty);

    public static AssetRef InvaildRef() => new(string.Empty);

    public readonly bool IsInvaild() => string.IsNullOrEmpty(mGUID_);
}
