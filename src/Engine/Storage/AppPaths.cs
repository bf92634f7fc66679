using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Where the program keeps its files: the writable data folder (prefs, saves, log), its cache, and the read-only
/// content folder beside the program. The data folder is, in order of precedence: the explicit override (a
/// command-line option), the environment variable named in <see cref="Configure"/>, the platform user-data folder
/// plus the app folder name. Data and cache folders are created on first use.
/// </summary>
public static class AppPaths
{
    private static readonly object _gate = new();
    private static string? _appFolderName;
    private static string? _envVarName;
    private static string? _dataDirOverride;
    private static string? _contentOverride;
    private static string? _resolvedData;
    private static bool _creationFailureLogged;

    /// <summary>Sets the app folder name, the environment variable that may move the data folder, and an override
    /// (null or empty for none). May be called again; later calls replace earlier ones.</summary>
    public static void Configure(string appFolderName, string? envVarName = null, string? dataDirOverride = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appFolderName);
        lock (_gate)
        {
            _appFolderName = appFolderName;
            _envVarName = envVarName;
            _dataDirOverride = dataDirOverride;
            _resolvedData = null;
            _creationFailureLogged = false;
        }
    }

    /// <summary>Back to the unconfigured state (tests).</summary>
    internal static void Reset()
    {
        lock (_gate)
        {
            _appFolderName = null;
            _envVarName = null;
            _dataDirOverride = null;
            _contentOverride = null;
            _resolvedData = null;
            _creationFailureLogged = false;
        }
    }

    /// <summary>The writable data folder (created on first use).</summary>
    public static string PersistentDataPath
    {
        get
        {
            string path;
            lock (_gate)
            {
                _resolvedData ??= ResolveDataPath(_appFolderName ?? DefaultAppFolderName(), _envVarName, _dataDirOverride,
                    Environment.GetEnvironmentVariable, PlatformDataRoot);
                path = _resolvedData;
            }
            EnsureFolder(path);
            return path;
        }
    }

    /// <summary>The platform's user-data folder (XDG_DATA_HOME or ~/.local/share on Linux); empty without a home.</summary>
    public static string PlatformDataRoot =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>Files that may be thrown away at any time (created on first use).</summary>
    public static string CachePath
    {
        get
        {
            var path = Path.Combine(PersistentDataPath, "cache");
            EnsureFolder(path);
            return path;
        }
    }

    /// <summary>The read-only "content" folder beside the program; set it (tests) or set null to go back to the default.</summary>
    [AllowNull]
    public static string ContentPath
    {
        get
        {
            lock (_gate) return _contentOverride ?? Path.Combine(AppContext.BaseDirectory, "content");
        }
        set
        {
            lock (_gate) _contentOverride = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value);
        }
    }

    /// <summary>The precedence rule on its own, so it can be checked without touching real folders; a start-up
    /// check can resolve the folder first and pass it to <see cref="Configure"/> as the override.</summary>
    public static string ResolveDataPath(string appFolderName, string? envVarName, string? dataDirOverride,
        Func<string, string?> getEnvironmentVariable, string platformDataRoot)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride)) return Path.GetFullPath(dataDirOverride);
        if (!string.IsNullOrWhiteSpace(envVarName))
        {
            var fromEnv = getEnvironmentVariable(envVarName);
            if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        }
        // With no home at all (some CI containers) fall back to the temp folder rather than the working directory.
        var root = string.IsNullOrEmpty(platformDataRoot) ? Path.GetTempPath() : platformDataRoot;
        return Path.GetFullPath(Path.Combine(root, appFolderName));
    }

    private static string DefaultAppFolderName()
    {
        var name = System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name;
        return string.IsNullOrWhiteSpace(name) ? "EngineApp" : name;
    }

    private static void EnsureFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Callers write below this folder and log their own failures; one line here says why.
            bool first;
            lock (_gate)
            {
                first = !_creationFailureLogged;
                _creationFailureLogged = true;
            }
            if (first) EngineLog.Error($"Could not create folder {path}: {e.Message}");
        }
    }
}
