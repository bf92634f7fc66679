/*
 * A reference counts as usable when it is non-null and has a GUID; Address plays no part.
 */
namespace Game.Core.Assets;

public static class AssetReferenceExtend
{
    public static bool IsVaildRef<T>(this T? reference) where T : AssetReference =>
        reference is not null && !string.IsNullOrEmpty(reference.AssetGUID);
}
