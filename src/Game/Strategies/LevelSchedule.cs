using Game.Levels;

namespace Game.Strategies;

/// <summary>Schedules of styles (materials, backs, patterns) whose entries last some levels each.</summary>
internal static class LevelSchedule
{
    private const int MaxRedraws = 100;

    /// <summary>"type_levels,type_levels,...;selection": the entries, and the selection parsed as a name or number.</summary>
    public static List<(int Type, int Levels)> Parse(string text, out int selection)
    {
        var parts = text.Split(';');
        var entries = new List<(int, int)>();
        foreach (var entry in parts[0].Split(','))
        {
            var pair = entry.Split('_');
            if (pair.Length != 2) throw new FormatException("a schedule entry is a style and a level count joined by \"_\": " + entry);
            entries.Add((LevelStrategyParams.Int(pair[0]), LevelStrategyParams.Int(pair[1])));
        }
        selection = 0;
        if (parts.Length > 1)
        {
            var value = parts[1];
            if (value == "LoopList") selection = 0;
            else if (value == "RandomList") selection = 1;
            else if (LevelStrategyParams.TryInt(value, out var number)) selection = number;
        }
        return entries;
    }

    /// <summary>Loop: the entry after the last. Random: any entry but the last (at most 100 redraws). Other: 0.</summary>
    public static int NextIndex(int selection, int lastIndex, int count, Random random)
    {
        if (count <= 0) return 0;
        switch (selection)
        {
            case 0:
                return Game.Core.Math.IntMath.Remainder(lastIndex + 1, count);
            case 1:
                if (count == 1) return 0;
                var index = random.Next(count);
                for (var i = 0; i < MaxRedraws && index == lastIndex; i++) index = random.Next(count);
                return index;
            default:
                return 0;
        }
    }

    public static int Clamp(int index, int count) => count <= 0 ? 0 : Math.Clamp(index, 0, count - 1);
}
