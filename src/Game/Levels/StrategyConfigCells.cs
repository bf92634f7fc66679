using System.Globalization;
using Game.Core.Config;
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;

namespace Game.Levels;

/// <summary>The "StrategyConfig" table as the strategy manager reads it: the player's row and the group's default row, cell by cell.</summary>
internal sealed class StrategyConfigCells
{
    private readonly Dictionary<string, StrategyCombineTagData> _abStrategyDict = new();
    private readonly Dictionary<string, StrategyCombineTagData> _defaultStrategyDict = new();
    private readonly Dictionary<string, string> _defaultConfig = new();

    /// <summary>Reads both rows of the group's table; answers the strategy row in force (0 when no folder or table could be read).</summary>
    public int Load(StrategyGroupManager? groups, UserTagManager? tags)
    {
        // The cells about to be dropped stop listening to their tags.
        Clear();
        var defaultId = StrategyManager.DefaultRowId(groups?.mGroupID);
        if (defaultId == 0)
        {
            // The group check of the SDK start-up has not run (or the stored group is unknown): no folder to read.
            StrategyLog.Warning("no strategy group \"" + groups?.mGroupID + "\"; every strategy takes row 0 or its default");
            return 0;
        }
        var table = ReadTable();
        if (table is null) return 0;
        if (table.TryGetValue(RowKey(defaultId), out var defaultRow) && defaultRow is { Count: > 0 })
        {
            foreach (var pair in defaultRow) _defaultConfig[pair.Key] = pair.Value;
            ParseRow(defaultRow, _defaultStrategyDict, tags);
        }
        else StrategyLog.Error(string.Format(CultureInfo.InvariantCulture, "defaultConfig is null or empty,ID : {0}", defaultId));

        var strategyId = 0;
        if (groups is { UseV3Game: true } && LevelStrategyParams.TryInt(groups.mStrategyID, out var id)) strategyId = id;
        if (strategyId == defaultId && _defaultConfig.Count > 0)
        {
            // The player's row is the default row: share its cells, as a second reading would listen to each tag twice.
            foreach (var (name, cell) in _defaultStrategyDict) _abStrategyDict[name] = cell;
            return strategyId;
        }
        if (table.TryGetValue(RowKey(strategyId), out var playerRow) && playerRow is not null)
        {
            ParseRow(playerRow, _abStrategyDict, tags);
            return strategyId;
        }
        ILog.Warning(string.Format(CultureInfo.InvariantCulture, "策略配置获取失败, ID = {0} , path = {1}", strategyId, StrategyManager.StrategyConfigPath));
        return defaultId;
    }

    /// <summary>The strategy value of a name under the player's current tags: the player's cell, else the default row's; 0 without one.</summary>
    public int ValueOf(string name)
    {
        if (!_abStrategyDict.TryGetValue(name, out var cell) && !_defaultStrategyDict.TryGetValue(name, out cell)) return 0;
        if (cell?.CombineTagStrategyValueDict is null) return 0;
        if (cell.CombineTagStrategyValueDict.TryGetValue(cell.CurrentCombineTagValue ?? string.Empty, out var value)) return value;
        StrategyLog.Error("根据标签值找不到对应策略,strategyName=" + name + ",CurrentTagValue=" + cell.CurrentCombineTagValue);
        return 0;
    }

    /// <summary>True when the id names a row of the current group's table (read again for the test).</summary>
    public static bool HasRow(int id) => ReadTable()?.ContainsKey(RowKey(id)) ?? false;

    public void DetachTagListeners()
    {
        foreach (var cell in _abStrategyDict.Values) cell.DetachTagListeners();
        foreach (var cell in _defaultStrategyDict.Values) cell.DetachTagListeners();
    }

    public void Clear()
    {
        DetachTagListeners();
        _abStrategyDict.Clear();
        _defaultStrategyDict.Clear();
        _defaultConfig.Clear();
    }

    private static void ParseRow(Dictionary<string, string> row, Dictionary<string, StrategyCombineTagData> into, UserTagManager? tags)
    {
        foreach (var name in StrategyName.TableNames)
        {
            if (!row.TryGetValue(name, out var text)) continue;
            var cell = new StrategyCombineTagData();
            cell.ParseSingleData(name, text ?? string.Empty, tags);
            into[name] = cell;
        }
    }

    // A missing table is logged here, once for each read.
    private static Dictionary<string, Dictionary<string, string>>? ReadTable()
    {
        var path = ConfigDataUtil.GetFilePath(StrategyManager.StrategyConfigPath, string.Empty, true);
        var table = ResourceManager.LoadConfig<Dictionary<string, Dictionary<string, string>>>(path, true);
        if (table is null) StrategyLog.Error("File load filed, " + path);
        return table;
    }

    private static string RowKey(int id) => id.ToString(CultureInfo.InvariantCulture);
}
