using System.Text.Json;
using Engine.Storage;
using Game.Core.Log;

namespace Game.Sdk;

/// <summary>
/// The strategy-change log: kept in the preference "mStrategyLog" as a JSON list of texts and sent whole at every
/// start-up. Only the newest <see cref="StrategyLogLimit"/> entries are kept, so neither the preference nor the event
/// grows without bound.
/// </summary>
public partial class TrackEventDataManager
{
    public const string k_StrategyLog = "mStrategyLog";
    public const int StrategyLogLimit = 50;

    private List<string>? _strategyLog;

    /// <summary>The log, read from the preference on first use and again while it is empty.</summary>
    public List<string> StrategyLog
    {
        get
        {
            if (_strategyLog is not { Count: > 0 }) _strategyLog = ReadStrategyLog();
            return _strategyLog;
        }
    }

    /// <summary>The stored strategy-change records; an unreadable log starts again empty.</summary>
    public List<string> GetStrategyLog() => StrategyLog;

    /// <summary>Appends one record and writes the whole (bounded) list back to the preference.</summary>
    public virtual void AddStrategyGroupData(string record)
    {
        var log = StrategyLog;
        log.Add(record ?? string.Empty);
        TrimStrategyLog(log);
        Prefs.SetString(k_StrategyLog, JsonSerializer.Serialize(log, GameRecordJson.Default.ListString));
    }

    /// <summary>The whole log as one JSON list, when it holds anything; it is not cleared.</summary>
    public virtual void TrackStrategyLog()
    {
        var log = StrategyLog;
        if (log.Count == 0) return;
        AG.TE_StrategyChangeInfo(EscapeCommas(JsonSerializer.Serialize(log, GameRecordJson.Default.ListString)));
    }

    private static List<string> ReadStrategyLog()
    {
        var text = Prefs.GetString(k_StrategyLog, string.Empty);
        if (string.IsNullOrEmpty(text)) return new List<string>();
        List<string>? log;
        try
        {
            log = JsonSerializer.Deserialize(text, GameRecordJson.Default.ListString);
        }
        catch (JsonException)
        {
            ILog.Error("mStrategyLog is not a list of texts; starting it again");
            return new List<string>();
        }
        log ??= new List<string>();
        log.RemoveAll(static entry => entry is null);
        TrimStrategyLog(log);
        return log;
    }

    private static void TrimStrategyLog(List<string> log)
    {
        if (log.Count > StrategyLogLimit) log.RemoveRange(0, log.Count - StrategyLogLimit);
    }
}
