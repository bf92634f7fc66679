/*
 * Replaces the inherited task schedule with a weighted draw and leaves the journey rhythm as it
 * was. The first RandomNormalTaskType call parses Param into _taskTypes, which later calls reuse.
 * Each call sums the weights, draws a number below the sum and walks the list to the entry it
 * falls in.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Core.Log;
using Game.Levels;

namespace Game.Strategies;

/// <summary>The journey task drawn by weight from "type-weight;type-weight;...".</summary>
public class NormalModeStrategy1 : NormalModeStrategy
{
    private List<(LevelTaskType Type, int Weight)>? _taskTypes;

    public override LevelTaskType RandomNormalTaskType(int level)
    {
        _taskTypes ??= ReadTaskTypes(StrategyData.Param);
        var sum = 0;
        foreach (var (_, weight) in _taskTypes) sum += weight;
        var r = sum > 0 ? ListExtension.CreateRandom().Next(sum) : 0;
        var running = 0;
        foreach (var (type, weight) in _taskTypes)
        {
            running += weight;
            // With weights 3 and 1 the sum is 4: draws 0 to 2 pick the first type and 3 picks the
            // second.
            if (running > r) return type;
        }
        // Reached when the list is empty or every weight is 0.
        return LevelTaskType.WinGame;
    }

    private static List<(LevelTaskType, int)> ReadTaskTypes(string param)
    {
        var list = new List<(LevelTaskType, int)>();
        if (string.IsNullOrEmpty(param))
        {
            NormalModeStrategyLog.Error("NormalModeStrategy1 Param is Null!!");
            return list;
        }
        foreach (var entry in param.Split(';'))
        {
            var pair = entry.Split('-');
            if (pair.Length != 2) throw new FormatException("a task entry is a type and a weight joined by \"-\": " + entry);
            list.Add(((LevelTaskType)LevelStrategyParams.Int(pair[0]), LevelStrategyParams.Int(pair[1])));
        }
        return list;
    }
}
