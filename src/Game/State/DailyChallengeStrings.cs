using System.Text;

namespace Game.State;

/// <summary>
/// Text forms of the daily-challenge progress for the cloud save and old saves: days and months each followed by
/// "|"; claims as "yyyyMM:" + each slot followed by "," + "|".
/// </summary>
public static class DailyChallengeStrings
{
    public static string JoinList(List<string>? entries)
    {
        var text = new StringBuilder();
        if (entries is null) return string.Empty;
        foreach (var entry in entries)
            if (!string.IsNullOrEmpty(entry)) text.Append(entry).Append('|');
        return text.ToString();
    }

    /// <summary>Null for an empty text (nothing changes); otherwise every part, the empty last one included.</summary>
    public static List<string>? ParseList(string? text) =>
        string.IsNullOrEmpty(text) ? null : new List<string>(text.Split('|'));

    public static string JoinRewards(Dictionary<string, List<string>>? rewards)
    {
        var text = new StringBuilder();
        if (rewards is null) return string.Empty;
        foreach (var (month, slots) in rewards)
        {
            if (string.IsNullOrEmpty(month) || slots is null) continue;
            text.Append(month).Append(':');
            foreach (var slot in slots) text.Append(slot).Append(',');
            text.Append('|');
        }
        return text.ToString();
    }

    /// <summary>Merges the months of the text into the map; a month needs more than two pieces after the split at ",".</summary>
    public static void ParseRewards(string? text, Dictionary<string, List<string>> rewards)
    {
        if (string.IsNullOrEmpty(text)) return;
        foreach (var part in text.Split('|'))
        {
            var pieces = part.Split(':');
            if (pieces.Length < 2) continue;
            var slots = pieces[1].Split(',');
            if (slots.Length <= 2) continue;
            var kept = new List<string>();
            foreach (var slot in slots)
                if (!string.IsNullOrEmpty(slot)) kept.Add(slot);
            rewards[pieces[0]] = kept;
        }
    }
}
