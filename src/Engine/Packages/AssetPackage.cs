/*
 * Runs the life of a package: set-up, finding and activating a version, cleaning the cache and
 * destruction. Each step is wrapped in an operation that Run hands to the service; where a step's
 * delegate returns text, that text is the error and null means success. Initialize must succeed
 * before a version can be requested or a manifest activated, and ActiveManifest must be set before
 * loads and downloads have anything to work on. The settings decide whether the cache and the
 * remote take part.
 */
using Engine.Diagnostics;

namespace Engine.Packages;

/// <summary>
/// One named package: a built-in copy (read only), a cache and a remote, and the manifest of its active version.
/// Every operation is asynchronous and advanced by the <see cref="PackageService"/> that made the package.
/// </summary>
public sealed partial class AssetPackage
{
    private const long MaxVersionBytes = 64;
    private readonly PackageService _service;
    private PackageSettings? _settings;
    private RemoteSource? _remote;
    /// <summary>
    /// Reported when a remote is needed but _remote is null; Initialize replaces it with the reason
    /// an address was refused.
    /// </summary>
    private string _remoteError = "no remote address";

    internal AssetPackage(string name, PackageService service)
    {
        Name = name;
        _service = service;
    }

    public string Name { get; }

    public bool IsInitialized { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The manifest of the active version; null until one is loaded.</summary>
    public PackageManifest? ActiveManifest { get; private set; }

    /// <summary>
    /// Reads as Offline until Initialize has accepted settings, so neither cache nor remote is used
    /// before then.
    /// </summary>
    public PackagePlayMode PlayMode => _settings?.PlayMode ?? PackagePlayMode.Offline;

    private bool UsesCache => PlayMode == PackagePlayMode.Host && _settings?.CacheRoot != null;

    internal string BuiltInRoot => _settings?.BuiltInRoot ?? string.Empty;

    /// <summary>
    /// Null unless the play mode is Host and the settings name a cache, so other methods test this
    /// value to learn whether there is one. Reading _settings is sound here because UsesCache is
    /// false without settings.
    /// </summary>
    internal string? CacheRoot => UsesCache ? _settings!.CacheRoot : null;

    /// <summary>
    /// A name becomes part of file names, so dots, separators and spaces are refused. "ui_2"
    /// passes; "ui/2" and a name of 65 characters do not.
    /// </summary>
    public static bool IsPackageName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>The version text of the active manifest; empty without one.</summary>
    public string GetPackageVersion() => ActiveManifest?.Version ?? string.Empty;

    public PackageOperation InitializeAsync(PackageSettings settings) => Run(new ActionOperation(() => Initialize(settings)));

    private string? Initialize(PackageSettings settings)
    {
        if (IsDestroyed) return "package destroyed";
        if (IsInitialized) return "already initialised";
        if (!Directory.Exists(settings.BuiltInRoot)) return "no built-in copy at " + settings.BuiltInRoot;
        // Set before the cache work because CacheRoot, BuiltInRoot and PlayMode read it. The catch
        // below clears it again, so a failed attempt leaves the package uninitialised and can be
        // repeated.
        _settings = settings;
        if (CacheRoot is { } cache)
        {
            try
            {
                Directory.CreateDirectory(cache);
                foreach (var stale in Directory.EnumerateFiles(cache, "*" + TempSuffix)) File.Delete(stale);
                if (settings.CopyBuiltInManifest) CopyBuiltInManifest(cache);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _settings = null;
                return "cache folder unusable: " + e.Message;
            }
        }
        if (settings.PlayMode == PackagePlayMode.Host)
        {
            // A refused address does not fail initialisation: local copies can still serve, and
            // the reason is kept for the operation that needs the remote.
            if (RemoteSource.TryCreate(settings.RemoteAddress, out var remote, out var error)) _remote = remote;
            else _remoteError = error;
        }
        IsInitialized = true;
        return null;
    }

    /// <summary>
    /// Copies the manifest named by the built-in version file into the cache. A missing version
    /// file, a text that does not parse, a missing manifest or a copy already in the cache means
    /// nothing is done, without an error.
    /// </summary>
    private void CopyBuiltInManifest(string cache)
    {
        var versionFile = Path.Combine(BuiltInRoot, PackageManifest.VersionFileName(Name));
        if (!File.Exists(versionFile) || !PackageVersionText.TryParseFile(File.ReadAllText(versionFile), out var v)) return;
        var name = PackageManifest.FileName(Name, v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var from = Path.Combine(BuiltInRoot, name);
        var to = Path.Combine(cache, name);
        if (File.Exists(from) && !File.Exists(to)) WriteAtomically(to, File.ReadAllBytes(from));
    }

    /// <summary>
    /// The newest version: the remote's "&lt;Package&gt;.version" in host mode, the built-in copy's otherwise.
    /// A text that is not a positive integer of at most 9 digits fails the request.
    /// </summary>
    public RequestPackageVersionOperation RequestPackageVersionAsync(bool appendTimeTicks = true, double timeoutSeconds = 60)
    {
        var fileName = PackageManifest.VersionFileName(Name);
        // Declared first because the second delegate stores the parsed version in the very
        // operation it belongs to.
        RequestPackageVersionOperation? op = null;
        op = new RequestPackageVersionOperation(cancel =>
        {
            if (!IsInitialized || IsDestroyed) throw new RemoteFetchException("package not initialised");
            if (PlayMode != PackagePlayMode.Host) return Task.FromResult(File.ReadAllBytes(Path.Combine(BuiltInRoot, fileName)));
            if (_remote == null) throw new RemoteFetchException(_remoteError);
            // A value that changes from call to call makes each address different, so an HTTP
            // cache keyed by address does not answer with an old version.
            var query = appendTimeTicks ? "t=" + System.Diagnostics.Stopwatch.GetTimestamp() : null;
            return FetchAsync(_remote, fileName, query, MaxVersionBytes, timeoutSeconds, cancel);
        }, bytes =>
        {
            var text = System.Text.Encoding.UTF8.GetString(bytes);
            if (!PackageVersionText.TryParseFile(text, out var v)) return "version text refused: " + Shorten(text);
            // Written back from the parsed number and not from the text, so the manifest name
            // built from it has a single spelling.
            op!.PackageVersion = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return null;
        });
        return Run(op);
    }

    /// <summary>
    /// Loads the manifest of <paramref name="version"/> from the built-in copy, the cache, then the remote (checked,
    /// then copied into the cache); on success it becomes the active manifest.
    /// </summary>
    public PackageOperation UpdatePackageManifestAsync(string version, double timeoutSeconds = 60)
    {
        var fileName = PackageManifest.FileName(Name, version);
        string? localError = null;
        return Run(new WorkOperation<byte[]?>(cancel =>
        {
            if (!IsInitialized || IsDestroyed) throw new RemoteFetchException("package not initialised");
            // Checked before any path is built, since fileName holds the version just as the
            // caller gave it.
            if (!PackageVersionText.TryParse(version, out _)) throw new RemoteFetchException("version text refused: " + Shorten(version));
            // The first copy that activates ends the search; the null it returns tells the second
            // delegate that nothing was fetched.
            foreach (var folder in LocalFolders())
            {
                var path = Path.Combine(folder, fileName);
                if (!File.Exists(path)) continue;
                if (TryActivate(File.ReadAllText(path), version, out localError)) return Task.FromResult<byte[]?>(null);
                EngineLog.Warning($"Package {Name}: manifest {path} refused: {localError}");
                // Only a cached copy is deleted, which makes room for a fetched one; the built-in
                // folder is read only. Without a cache, CacheRoot is null and matches no folder.
                if (folder == CacheRoot) TryDelete(path);
            }
            if (PlayMode != PackagePlayMode.Host) throw new RemoteFetchException("no manifest " + fileName + " in the built-in copy");
            if (_remote == null) throw new RemoteFetchException("no manifest " + fileName + " here, and " + _remoteError);
            return FetchAsync(_remote, fileName, null, PackageManifest.MaxManifestBytes, timeoutSeconds, cancel)!;
        }, bytes =>
        {
            if (bytes == null) return null; // activated from a local copy
            var text = System.Text.Encoding.UTF8.GetString(bytes);
            // Activation comes before the write, so a fetched manifest that fails the check is not
            // cached.
            if (!TryActivate(text, version, out var error)) return "manifest " + fileName + " refused: " + error;
            if (CacheRoot is { } cache) WriteAtomically(Path.Combine(cache, fileName), bytes);
            return null;
        }));
    }

    /// <summary>
    /// Replaces ActiveManifest only when the whole text is accepted; a refusal keeps the previous
    /// one. Entries in _loaded are untouched, so a location loaded under the old version keeps
    /// sharing that asset until it is unloaded.
    /// </summary>
    private bool TryActivate(string json, string version, out string error)
    {
        if (!PackageManifest.TryParse(json, Name, version, out var manifest, out error)) return false;
        ActiveManifest = manifest;
        return true;
    }

    /// <summary>Releases every loaded asset and forgets the manifest; the package can then be removed.</summary>
    public PackageOperation DestroyAsync() => Run(new ActionOperation(() =>
    {
        // IsInitialized stays true afterwards, which is why the operations above test IsDestroyed
        // as well. A load started later fails in Read with "no manifest".
        UnloadAll();
        ActiveManifest = null;
        IsDestroyed = true;
        return null;
    }));

    /// <summary>Deletes cached files the active manifest does not use (manifests stay).</summary>
    public PackageOperation ClearUnusedCacheFilesAsync() => Run(new ActionOperation(() =>
    {
        if (CacheRoot is not { } cache || ActiveManifest is not { } manifest) return "no cache or no manifest";
        foreach (var path in Directory.EnumerateFiles(cache))
        {
            var name = Path.GetFileName(path);
            // IsFileName matches hash-named files only, which is what keeps manifests and files
            // with other names out of the deletion.
            if (PackageManifest.IsFileName(name) && !manifest.TryGetFile(name, out _))
            {
                TryDelete(path);
                // The name leaves _verified along with its file, so a file stored later under that
                // name does not inherit the old entry.
                _verified.Remove(name);
            }
        }
        return null;
    }));

    /// <summary>
    /// A downloader for every file of the active manifest that is in neither the built-in copy nor the cache.
    /// </summary>
    public ResourceDownloader CreateResourceDownloader(int maxConcurrent = 10, int retries = 3, double timeoutSeconds = 60)
    {
        // This list is a snapshot: activating another manifest does not change it, so an update
        // calls for a new downloader. Without a manifest it is empty.
        var missing = new List<PackageFile>();
        if (ActiveManifest is { } manifest)
            foreach (var f in manifest.Files)
                if (!IsLocal(f)) missing.Add(f);
        return new ResourceDownloader(this, _service, missing, maxConcurrent, retries, TimeSpan.FromSeconds(timeoutSeconds));
    }

    internal RemoteSource? Remote => _remote;

    internal string RemoteError => _remoteError;

    /// <summary>
    /// Starts the operation and returns it under its own type, so callers can reach results such as
    /// PackageVersion.
    /// </summary>
    private T Run<T>(T op) where T : PackageOperation
    {
        _service.StartOperation(op);
        return op;
    }

    /// <summary>
    /// Holds the whole reply in memory, so maxBytes also limits the buffer. A failed copy throws
    /// before ToArray, so a partial reply is not returned.
    /// </summary>
    private static async Task<byte[]> FetchAsync(RemoteSource remote, string name, string? query, long maxBytes, double timeoutSeconds,
        CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        await remote.CopyToAsync(name, query, buffer, maxBytes, TimeSpan.FromSeconds(timeoutSeconds), cancel).ConfigureAwait(false);
        return buffer.ToArray();
    }

    /// <summary>
    /// Trims and quotes a text for an error message, keeping it short: 25 characters become the
    /// first 20 and "...".
    /// </summary>
    private static string Shorten(string text)
    {
        var t = text.Trim();
        return t.Length <= 20 ? "\"" + t + "\"" : "\"" + t[..20] + "...\"";
    }
}
