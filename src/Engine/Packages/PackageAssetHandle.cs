namespace Engine.Packages;

/// <summary>A handle the package counts: it holds its asset until <see cref="Release"/>.</summary>
internal sealed class PackageAssetHandle : AssetHandle
{
    private readonly AssetPackage _package;

    public PackageAssetHandle(string location, AssetPackage package) : base(location)
    {
        _package = package;
    }

    /// <summary>The package counts this handle as holding the asset.</summary>
    public bool Counted { get; set; }

    public void Succeed(object asset) => Finish(asset, null);

    public void Fail(string error)
    {
        _package.Release(this);
        Finish(null, error);
    }

    public override void Release()
    {
        if (!IsValid) return;
        base.Release();
        _package.Release(this);
    }
}
