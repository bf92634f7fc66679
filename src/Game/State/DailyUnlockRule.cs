using System.Text.Json;
using Game.Core.IO;
using Game.Core.Log;
using Game.RemoteConfig;

namespace Game.State;

/// <summary>When the daily quests and the daily challenge open; both features share the rule word for word.</summary>
public static class DailyUnlockRule
{
    public static bool IsOpen(GamePlayData? gamePlay, CommonStoreData? common)
    {
        if (gamePlay is null || common is null) return false;
        var level = gamePlay.Level;
        var liveDays = common.LiveDays;
        var ab = LocalAbManager.Instance;
        var json = ab.GetDailyTaskAndChallengeUnlockJson();
        if (!string.IsNullOrEmpty(json) && TryOpenByJson(json, level, liveDays, out var open)) return open;
        return ab.GetDailyTaskAndChallengeUnlockType() switch
        {
            DailyTaskAndChallengeUnlockType.eLv17 => level > 16,
            DailyTaskAndChallengeUnlockType.eNextDay => liveDays >= 2 && level > 9,
            _ => true,
        };
    }

    /// <summary>{"enable": false} waits for the next day and level 10; {"unlock": n} opens at level n.</summary>
    public static bool TryOpenByJson(string json, int level, int liveDays, out bool open)
    {
        if (OutsideJson.TryRead(() => OpenByJson(json, level, liveDays), out open, out var error)) return true;
        // A malformed remote value falls back to the unlock type rather than opening everything.
        ILog.Error("daily unlock json is malformed: " + json + " (" + error + ")", "DailyQuest");
        open = true;
        return false;
    }

    private static bool OpenByJson(string json, int level, int liveDays)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
        if (root.TryGetProperty("enable", out var enable) && enable.ValueKind == JsonValueKind.False)
            return liveDays >= 2 && level > 9;
        if (root.TryGetProperty("unlock", out var unlock) && unlock.TryGetInt32(out var unlockLevel))
            return level >= unlockLevel;
        return true;
    }
}
