using Engine.Hosting;

namespace Engine.Packages;

/// <summary>Static facade over the current host's <see cref="PackageService"/>, installed on first use.</summary>
public static class AssetPackages
{
    public static PackageService Service => PackageService.Install(EngineHost.Require());

    /// <summary>Installs the manager on the current host; later calls do nothing.</summary>
    public static void Initialize() => _ = Service;

    public static AssetPackage CreatePackage(string name) => Service.CreatePackage(name);

    public static AssetPackage? GetPackage(string name) => Service.GetPackage(name);

    public static bool RemovePackage(string name) => Service.RemovePackage(name);

    public static void SetDefaultPackage(AssetPackage package) => Service.SetDefaultPackage(package);

    public static AssetPackage? DefaultPackage => Service.DefaultPackage;

    public static void StartOperation(PackageOperation operation) => Service.StartOperation(operation);
}
