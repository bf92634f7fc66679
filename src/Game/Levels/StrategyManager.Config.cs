using System.Globalization;
using Game.Core.Config;
using Game.Core.Log;
using Game.State;

namespace Game.Levels;

/// <summary>The "StrategyConfig" table: the player's row and the group's default row, cell by cell.</summary>
public partial class StrategyManager
{
    public const int DefaultStrategyIdM1 = 1300001;
    public const int DefaultStrategyIdM3 = 3300001;

    private readonly Dictionary<string, StrategyCombineTagData> _abStrategyDict = new();
    private readonly Dictionary<string, StrategyCombineTagData> _defaultStrategyDict = new();
    private readonly Dictionary<string, string> _defaultConfig = new();

    public void LoadConfig()
    {
        // The cells about to be dropped stop listening to their tags.
        DetachTagListeners();
        _abStrategyDict.Clear();
        _defaultStrategyDict.Clear();
        _defaultConfig.Clear();
        strategyId = 0;
        var groups = StrategyGroupManager.Current;
        var defaultId = DefaultRowId(groups?.mGroupID);
        if (defaultId == 0)
        {
            // The group check of the SDK start-up has not run (or the stored group is unknown): no folder to read.
            StrategyLog.Warning("no strategy group \"" + groups?.mGroupID + "\"; every strategy takes row 0 or its default");
            return;
        }
        var path = ConfigDataUtil.GetFilePath(StrategyConfigPath, string.Empty, true);
        var table = ReadTable(path);
        if (table is null)
        {
            StrategyLog.Error("File load filed, " + path);
            return;
        }
        if (table.TryGetValue(RowKey(defaultId), out var defaultRow) && defaultRow is { Count: > 0 })
        {
            foreach (var pair in defaultRow) _defaultConfig[pair.Key] = pair.Value;
            ParseRow(defaultRow, _defaultStrategyDict);
        }
        else StrategyLog.Error(string.Format(CultureInfo.InvariantCulture, "defaultConfig is null or empty,ID : {0}", defaultId));

        if (groups is { UseV3Game: true } && LevelStrategyParams.TryInt(groups.mStrategyID, out var id)) strategyId = id;
        if (table.TryGetValue(RowKey(strategyId), out var playerRow) && playerRow is not null)
        {
            ParseRow(playerRow, _abStrategyDict);
            return;
        }
        ILog.Warning(string.Format(CultureInfo.InvariantCulture, "策略配置获取失败, ID = {0} , path = {1}", strategyId, StrategyConfigPath));
        strategyId = defaultId;
    }

    /// <summary>The value of a strategy name now: the row id of that family's table.</summary>
    public int GetStrategyValue(string name)
    {
        if (useSDKAB) return 0;
        if (!_abStrategyDict.TryGetValue(name, out var cell) && !_defaultStrategyDict.TryGetValue(name, out cell)) return 0;
        if (cell?.CombineTagStrategyValueDict is null) return 0;
        if (cell.CombineTagStrategyValueDict.TryGetValue(cell.CurrentCombineTagValue ?? string.Empty, out var value)) return value;
        StrategyLog.Error("根据标签值找不到对应策略,strategyName=" + name + ",CurrentTagValue=" + cell.CurrentCombineTagValue);
        return 0;
    }

    /// <summary>True when the text is an integer that names a row of the current group's table (read again for the test).</summary>
    public static bool CheckStrategyID(string? text)
    {
        if (!LevelStrategyParams.TryInt(text, out var id)) return false;
        var path = ConfigDataUtil.GetFilePath(StrategyConfigPath, string.Empty, true);
        var table = ReadTable(path);
        if (table is null)
        {
            StrategyLog.Error("File load filed, " + path);
            return false;
        }
        return table.ContainsKey(RowKey(id));
    }

    /// <summary>Collects the distinct "NormalModeStrategy" cells of a table; a designer's check, nothing calls it.</summary>
    public void DebugInfo(Dictionary<string, Dictionary<string, string>> table)
    {
        var cells = new List<string>();
        foreach (var row in table.Values)
            if (row is not null && row.TryGetValue(StrategyName.NormalModeStrategy, out var cell) && !cells.Contains(cell)) cells.Add(cell);
    }

    /// <summary>1300001 for "m1", 3300001 for "m3"; another group has no default row.</summary>
    public static int DefaultRowId(string? groupId) => groupId switch
    {
        "m1" => DefaultStrategyIdM1,
        "m3" => DefaultStrategyIdM3,
        _ => 0,
    };

    private void ParseRow(Dictionary<string, string> row, Dictionary<string, StrategyCombineTagData> into)
    {
        foreach (var name in StrategyName.TableNames)
        {
            if (!row.TryGetValue(name, out var text)) continue;
            var cell = new StrategyCombineTagData();
            cell.ParseSingleData(name, text ?? string.Empty, UserTagManager);
            into[name] = cell;
        }
    }

    private static Dictionary<string, Dictionary<string, string>>? ReadTable(string path) =>
        ResourceManager.LoadConfig<Dictionary<string, Dictionary<string, string>>>(path, true);

    private static string RowKey(int id) => id.ToString(CultureInfo.InvariantCulture);
}
