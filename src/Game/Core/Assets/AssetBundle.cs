using Engine.Assets;

namespace Game.Core.Assets;

/// <summary>
/// A bundle of packaged resources: the content folder "StreamingAssets/{name}" stands in for the streaming folder's
/// bundle file; its assets are the resources inside that folder.
/// </summary>
public sealed class AssetBundle
{
    public const string StreamingFolder = "StreamingAssets";
    private readonly HashSet<string> _loadedPaths = new(StringComparer.Ordinal);

    internal AssetBundle(string name) => Name = name;

    public string Name { get; }
    public bool IsUnloaded { get; private set; }

    public T? LoadAsset<T>(string keyName) where T : class
    {
        if (IsUnloaded || string.IsNullOrEmpty(keyName)) return null;
        var path = StreamingFolder + "/" + Name + "/" + keyName;
        var asset = Resources.Load<T>(path);
        if (asset is not null) _loadedPaths.Add(path);
        return asset;
    }

    /// <summary>With <paramref name="unloadAllLoadedObjects"/> the assets already taken out are freed too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        IsUnloaded = true;
        if (unloadAllLoadedObjects)
            foreach (var path in _loadedPaths) Resources.Unload(path);
        _loadedPaths.Clear();
    }
}
