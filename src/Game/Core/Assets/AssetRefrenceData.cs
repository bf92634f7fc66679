namespace Game.Core.Assets;

/// <summary>Where the asset of one GUID lives: a packaged resource path, or a key inside a bundle.</summary>
public class AssetRefrenceData
{
    public string mGUID_ = string.Empty;
    public string mBundleName_ = string.Empty;
    public string mKeyName_ = string.Empty;
    public string mResourcesPath_ = string.Empty;
    public bool mIsResourcesAsset_;
}
