using Game.Core.Config;
using Game.State;

namespace Game.Levels;

/// <summary>Where the level strategy factories find their rows: the remote A/B source or the group folder's table.</summary>
internal static class LevelStrategyRows
{
    public static bool UseSdkAb => GameModuleManager.Instance?.StrategyManager?.useSDKAB == true;

    /// <summary>
    /// The row with key <paramref name="id"/> of the scrambled group table, or null when the table or row is missing.
    /// Before the group check has chosen a group there is no folder to read (the strategy manager warns once).
    /// </summary>
    public static T? FindRow<T>(string table, int id, Func<string, Dictionary<int, T>?> read, out string path) where T : class
    {
        path = ConfigDataUtil.GetFilePath(table, "", true);
        if (string.IsNullOrEmpty(ConfigDataUtil.CurrentGroupId())) return null;
        var text = ResourceManager.LoadText(path, true);
        var rows = text.Length == 0 ? null : read(text);
        return rows is not null && rows.TryGetValue(id, out var row) ? row : null;
    }
}
