using Game.Core.Config;
using Game.State;

namespace Game.Strategies;

/// <summary>Row loading and strict parameter parsing shared by the board strategy families.</summary>
internal static class StrategyTable
{
    /// <summary>Rows come from the remote A/B lists instead of the group's tables.</summary>
    public static bool UseSdkAb => Game.Levels.LevelStrategyRows.UseSdkAb;

    /// <summary>Row id of the group folder's table; null when the table or the row is missing or unreadable.</summary>
    public static T? LoadRow<T>(string tableName, int id, Func<string, Dictionary<int, T>?> readTable, out string path)
        where T : class => Game.Levels.LevelStrategyRows.FindRow(tableName, id, readTable, out path);

    public const string DebugColor = "#84C9FF";

    /// <summary>A family's trace line, tagged with the family's table name.</summary>
    public static void Debug(string tag, string message) => Game.Core.Log.ILog.Trace(message, DebugColor, tag);
}
