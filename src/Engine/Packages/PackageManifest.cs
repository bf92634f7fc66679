/*
 * Holds the parsed contents of a package version and guards the way in from JSON. TryParse reads
 * the text into the private Doc classes, whose members may be null, checks it against the expected
 * package and version, then the files, then the assets that refer to them. Only when everything
 * passes does it build the immutable-looking public records and the two lookup tables. ToJson goes
 * the other way through the same Doc classes and options.
 */
using Engine.Assets;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Packages;

/// <summary>
/// What one version of a package holds: its assets by location and the files they are made of, each named by the
/// lower-case SHA-256 of its bytes. Read from outside input, so <see cref="TryParse"/> refuses it whole on any fault.
/// </summary>
public sealed partial class PackageManifest
{
    /// <summary>
    /// 32 MiB, or 33,554,432 bytes; a file of exactly this size is still accepted.
    /// </summary>
    public const long MaxFileBytes = 32L << 20;
    /// <summary>
    /// 4 MiB, or 4,194,304 bytes; the limit for a manifest fetched from the remote.
    /// </summary>
    public const long MaxManifestBytes = 4L << 20;
    public const string TextType = "text";
    public const string AtlasType = "atlas";

    private readonly Dictionary<string, PackageAsset> _assets;
    private readonly Dictionary<string, PackageFile> _files;

    /// <summary>
    /// ToDictionary throws on a repeated key, so locations and file names must be unique by now.
    /// TryParse makes sure of that; callers of Create must do it themselves.
    /// </summary>
    private PackageManifest(string package, string version, List<PackageAsset> assets, List<PackageFile> files)
    {
        Package = package;
        Version = version;
        Assets = assets;
        Files = files;
        _assets = assets.ToDictionary(a => a.Location, StringComparer.Ordinal);
        _files = files.ToDictionary(f => f.Name, StringComparer.Ordinal);
    }

    public string Package { get; }
    public string Version { get; }
    public IReadOnlyList<PackageAsset> Assets { get; }
    public IReadOnlyList<PackageFile> Files { get; }

    /// <summary>
    /// On false the out value is null despite its non-nullable type, so test the result before
    /// using it.
    /// </summary>
    public bool TryGetAsset(string location, out PackageAsset asset) => _assets.TryGetValue(location, out asset!);

    public bool TryGetFile(string name, out PackageFile file) => _files.TryGetValue(name, out file!);

    /// <summary>
    /// Package "main" at version "12" gives "main_12.manifest.json". The underscore and inner dot
    /// keep such a name from passing IsFileName.
    /// </summary>
    public static string FileName(string package, string version) => package + "_" + version + ".manifest.json";

    public static string VersionFileName(string package) => package + ".version";

    /// <summary>A file name is 64 lower-case hex digits and ".json" or ".png": never a path.</summary>
    public static bool IsFileName(string? name)
    {
        if (name == null) return false;
        // The extension's length fixes the total: 69 characters for ".json", 68 for ".png". The
        // comparison is ordinal, so ".PNG" gives 0 and is refused.
        var ext = name.EndsWith(".json", StringComparison.Ordinal) ? 5 : name.EndsWith(".png", StringComparison.Ordinal) ? 4 : 0;
        if (ext == 0 || name.Length != 64 + ext) return false;
        for (var i = 0; i < 64; i++)
            if (name[i] is not ((>= '0' and <= '9') or (>= 'a' and <= 'f'))) return false;
        return true;
    }

    /// <summary>Reads a manifest that must be of <paramref name="package"/> at <paramref name="version"/>.</summary>
    public static bool TryParse(string json, string package, string version, out PackageManifest? manifest, out string error)
    {
        manifest = null;
        Doc? doc;
        try { doc = JsonSerializer.Deserialize<Doc>(json, _options); }
        catch (JsonException e)
        {
            error = "not valid JSON: " + e.Message;
            return false;
        }
        if (doc == null)
        {
            error = "empty";
            return false;
        }
        // Guards against a manifest stored under the wrong name: one that says version 12 is
        // refused when 13 was asked for.
        if (doc.Package != package || doc.Version != version)
        {
            error = $"is of {doc.Package ?? "no package"} {doc.Version ?? "no version"}, not {package} {version}";
            return false;
        }
        var files = new List<PackageFile>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var f in doc.Files ?? [])
        {
            // This check comes first because the later ones rely on it: a name that passes is not
            // null and has at least 64 characters to slice.
            if (f == null || !IsFileName(f.Name)) return Refuse(out error, "file name refused: " + f?.Name);
            if (f.Size is < 0 or > MaxFileBytes) return Refuse(out error, $"file {f.Name} size {f.Size} out of range");
            // Adding ".json" lets IsFileName test the hash for 64 lower-case hex digits; a null
            // hash becomes ".json" and fails. The hash must then equal the start of the name.
            if (!IsFileName(f.Sha256 + ".json") || f.Name![..64] != f.Sha256)
                return Refuse(out error, $"file {f.Name} hash does not name it");
            if (!names.Add(f.Name)) return Refuse(out error, "file listed twice: " + f.Name);
            files.Add(new PackageFile(f.Name, f.Size, f.Sha256!));
        }
        var assets = new List<PackageAsset>();
        var locations = new HashSet<string>(StringComparer.Ordinal);
        foreach (var a in doc.Assets ?? [])
        {
            if (a == null || string.IsNullOrEmpty(a.Location) || !locations.Add(a.Location))
                return Refuse(out error, "asset location missing or listed twice: " + a?.Location);
            if (a.Type is not (TextType or AtlasType)) return Refuse(out error, $"asset {a.Location} of unknown type {a.Type}");
            var assetFiles = a.Files ?? [];
            // The file list is complete by now, so an asset can refer only to files already
            // checked. JSON can put a null in this list, hence the test.
            foreach (var name in assetFiles)
                if (name == null || !names.Contains(name)) return Refuse(out error, $"asset {a.Location} names an unlisted file {name}");
            // Read relies on this shape to find its paths. Order does not matter for an atlas:
            // ".png" then ".json" passes, while two ".json" files do not.
            var shape = a.Type == TextType
                ? assetFiles.Count == 1 && assetFiles[0].EndsWith(".json", StringComparison.Ordinal)
                : assetFiles.Count == 2 && assetFiles.Count(n => n.EndsWith(".json", StringComparison.Ordinal)) == 1
                                        && assetFiles.Count(n => n.EndsWith(".png", StringComparison.Ordinal)) == 1;
            if (!shape) return Refuse(out error, $"asset {a.Location} has the wrong files for {a.Type}");
            assets.Add(new PackageAsset(a.Location, a.Type, assetFiles.ToArray()));
        }
        manifest = new PackageManifest(package, version, assets, files);
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// Writes the same property names that TryParse reads, so the text can be parsed again under
    /// the same package and version.
    /// </summary>
    public string ToJson() => JsonSerializer.Serialize(new Doc
    {
        Package = Package,
        Version = Version,
        Assets = Assets.Select(a => (AssetDoc?)new AssetDoc { Location = a.Location, Type = a.Type, Files = a.Files.ToList() }).ToList(),
        Files = Files.Select(f => (FileDoc?)new FileDoc { Name = f.Name, Size = f.Size, Sha256 = f.Sha256 }).ToList(),
    }, _options);

    /// <summary>A manifest from parts already checked (the package writer's).</summary>
    internal static PackageManifest Create(string package, string version, List<PackageAsset> assets, List<PackageFile> files) =>
        new(package, version, assets, files);

    /// <summary>
    /// Lets a check set the error and return false in one statement; manifest is already null by
    /// then.
    /// </summary>
    private static bool Refuse(out string error, string reason)
    {
        error = reason;
        return false;
    }

    private static readonly JsonSerializerOptions _options = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        TypeInfoResolver = JsonMetadata.Resolve(DocJson.Default),
    };

    [JsonSerializable(typeof(Doc))]
    private sealed partial class DocJson : JsonSerializerContext;

    /// <summary>
    /// Members are nullable because the input may leave them out. A missing list counts as empty,
    /// so a text with just the right package and version parses as a manifest without assets.
    /// </summary>
    private sealed class Doc
    {
        [JsonPropertyName("package")] public string? Package { get; set; }
        [JsonPropertyName("version")] public string? Version { get; set; }
        [JsonPropertyName("assets")] public List<AssetDoc?>? Assets { get; set; }
        [JsonPropertyName("files")] public List<FileDoc?>? Files { get; set; }
    }

    private sealed class AssetDoc
    {
        [JsonPropertyName("location")] public string? Location { get; set; }
        [JsonPropertyName("type")] public string? Type { get; set; }
        [JsonPropertyName("files")] public List<string>? Files { get; set; }
    }

    private sealed class FileDoc
    {
        [JsonPropertyName("name")] public string? Name { get; set; }
        /// <summary>
        /// Not nullable, so a file entry without a size reads as 0, which is within the accepted
        /// range.
        /// </summary>
        [JsonPropertyName("size")] public long Size { get; set; }
        [JsonPropertyName("sha256")] public string? Sha256 { get; set; }
    }
}

/// <summary>One asset of a manifest: a text (one ".json") or an atlas (a ".json" and its ".png").</summary>
public sealed record PackageAsset(string Location, string Type, string[] Files);

/// <summary>One file of a manifest, named by its hash.</summary>
public sealed record PackageFile(string Name, long Size, string Sha256);
