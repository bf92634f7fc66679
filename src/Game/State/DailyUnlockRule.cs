using System.Text.Json;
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
        open = true;
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            if (root.TryGetProperty("enable", out var enable) && enable.ValueKind == JsonValueKind.False)
                open = liveDays >= 2 && level > 9;
            else if (root.TryGetProperty("unlock", out var unlock) && unlock.TryGetInt32(out var unlockLevel))
                open = level >= unlockLevel;
            return true;
        }
        catch (JsonException e)
        {
            // A malformed remote value falls back to the unlock type rather than opening everything.
            ILog.Error("daily unlock json is malformed: " + json + " (" + e.Message + ")", "DailyQuest");
            return false;
        }
    }
}
