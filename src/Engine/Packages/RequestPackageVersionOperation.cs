namespace Engine.Packages;

/// <summary>A version request; <see cref="PackageVersion"/> holds the checked version text once it succeeded.</summary>
public sealed class RequestPackageVersionOperation : WorkOperation<byte[]>
{
    internal RequestPackageVersionOperation(Func<CancellationToken, Task<byte[]>> work, Func<byte[], string?> apply)
        : base(work, apply)
    {
    }

    public string PackageVersion { get; internal set; } = string.Empty;
}
