namespace Game.Core.Assets;

/// <summary>
/// A catalogue asset reference: <see cref="AssetGUID"/> is its key in the books, <see cref="Address"/> the content
/// path the catalogue loads it from (the GUID itself when no address is given).
/// </summary>
public class AssetReference
{
    public string AssetGUID = string.Empty;
    public string Address = string.Empty;

    public AssetReference() { }

    public AssetReference(string guid, string? address = null)
    {
        AssetGUID = guid ?? string.Empty;
        Address = address ?? string.Empty;
    }

    public string RuntimeKey => string.IsNullOrEmpty(Address) ? AssetGUID : Address;
}

/// <summary>A catalogue reference restricted to object templates.</summary>
public class AssetReferenceGameObject : AssetReference
{
    public AssetReferenceGameObject() { }

    public AssetReferenceGameObject(string guid, string? address = null) : base(guid, address) { }
}
