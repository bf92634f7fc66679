using System.Reflection;
using Game.Core.Log;

namespace Game.Core.Config;

/// <summary>Id-keyed configuration tables, each read at most once per process and cached by row type.</summary>
public static class ConfigContainer
{
    public const string RootFolder = "config";

    private static readonly Dictionary<string, object?> _dataDict = new();
    private static bool _reportedNoLoader;

    /// <summary>The file reader behind every table; installed by the game's resources at start-up.</summary>
    public static IConfigLoader? Loader { get; set; }

    public static Dictionary<int, T>? GetData<T>()
    {
        var key = typeof(T).Name;
        if (_dataDict.TryGetValue(key, out var cached)) return cached as Dictionary<int, T>;

        var attribute = typeof(T).GetCustomAttribute<PathAttribute>();
        if (attribute is null) return null;

        var loader = Loader;
        if (loader is null)
        {
            // Not cached: the table loads once a loader is installed.
            if (!_reportedNoLoader) ILog.Error("no config loader installed; table " + key + " reads as empty", nameof(ConfigContainer));
            _reportedNoLoader = true;
            return null;
        }

        var path = ConfigDataUtil.GetFilePath(attribute.Path, "", false);
        // A failed load is cached too: the table stays null for the rest of the process.
        var table = loader.LoadConfig<Dictionary<int, T>>(path, true);
        _dataDict[key] = table;
        return table;
    }

    /// <summary>Forgets every loaded table; for tests that load different content.</summary>
    internal static void ClearCache()
    {
        _dataDict.Clear();
        _reportedNoLoader = false;
    }
}
