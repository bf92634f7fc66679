using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Packages;

/// <summary>
/// Writes one version of a package as a flat folder: "&lt;Package&gt;.version", its manifest and every file named by
/// its SHA-256. The same assets always give the same bytes (assets by location, files by name). An atlas's JSON has
/// its texture renamed to the PNG's hashed name, so the atlas reads from the folder as it stands.
/// </summary>
public sealed class PackageVersionWriter
{
    private readonly SortedDictionary<string, (string Type, byte[] Json, byte[]? Png)> _assets = new(StringComparer.Ordinal);

    public PackageVersionWriter(string package, string version)
    {
        if (!AssetPackage.IsPackageName(package)) throw new ArgumentException("bad package name: " + package);
        if (!PackageVersionText.TryParse(version, out _)) throw new ArgumentException("bad version: " + version);
        Package = package;
        Version = version;
    }

    public string Package { get; }
    public string Version { get; }

    public void AddText(string location, byte[] json) => Add(location, (PackageManifest.TextType, json, null));

    /// <summary>An atlas from the engine's atlas JSON (naming its texture) and the PNG it names.</summary>
    public void AddAtlas(string location, string atlasJson, byte[] png)
    {
        var node = JsonNode.Parse(atlasJson, documentOptions: new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        }) as JsonObject ?? throw new ArgumentException($"atlas {location}: not a JSON object");
        var key = node.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, "texture", StringComparison.OrdinalIgnoreCase))
                  ?? throw new ArgumentException($"atlas {location}: names no texture");
        node[key] = HashName(png, ".png");
        var json = Encoding.UTF8.GetBytes(node.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        Add(location, (PackageManifest.AtlasType, json, png));
    }

    private void Add(string location, (string, byte[], byte[]?) asset)
    {
        if (string.IsNullOrEmpty(location)) throw new ArgumentException("empty location");
        if (!_assets.TryAdd(location, asset)) throw new ArgumentException("location added twice: " + location);
    }

    /// <summary>Writes the version into <paramref name="folder"/>, first removing files of this package left there.</summary>
    public PackageManifest Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        var assets = new List<PackageAsset>();
        foreach (var (location, (type, json, png)) in _assets)
        {
            var names = new List<string> { HashName(json, ".json") };
            files[names[0]] = json;
            if (png != null)
            {
                names.Add(HashName(png, ".png"));
                files[names[1]] = png;
            }
            assets.Add(new PackageAsset(location, type, names.ToArray()));
        }
        foreach (var path in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(path);
            if (PackageManifest.IsFileName(name) || name == PackageManifest.VersionFileName(Package)
                || (name.StartsWith(Package + "_", StringComparison.Ordinal) && name.EndsWith(".manifest.json", StringComparison.Ordinal)))
                File.Delete(path);
        }
        var listed = new List<PackageFile>();
        foreach (var (name, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
            listed.Add(new PackageFile(name, bytes.LongLength, name[..64]));
        }
        var manifest = PackageManifest.Create(Package, Version, assets, listed);
        File.WriteAllText(Path.Combine(folder, PackageManifest.FileName(Package, Version)), manifest.ToJson() + "\n");
        File.WriteAllText(Path.Combine(folder, PackageManifest.VersionFileName(Package)), Version + "\n");
        return manifest;
    }

    public static string HashName(byte[] bytes, string extension) => Convert.ToHexStringLower(SHA256.HashData(bytes)) + extension;
}
