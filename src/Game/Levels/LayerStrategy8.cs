using Game.Board.Model;

namespace Game.Levels;

/// <summary>As <see cref="LayerStrategy2"/>, with win-rate steps looked up per current win-rate layer.</summary>
public class LayerStrategy8 : LayerStrategy2
{
    /// <summary>Win-rate layer to upgrade step: big steps through the easy layers, small ones above.</summary>
    internal static readonly IReadOnlyDictionary<int, int> UpgradeSteps =
        new Dictionary<int, int> { [0] = 2, [1] = 2, [2] = 2, [3] = 2, [4] = 1, [5] = 1, [6] = 1 };

    /// <summary>Win-rate layer to downgrade step: the higher the layer, the further a hard win drops it.</summary>
    internal static readonly IReadOnlyDictionary<int, int> DowngradeSteps =
        new Dictionary<int, int> { [0] = 2, [1] = 2, [2] = 2, [3] = 2, [4] = 3, [5] = 3, [6] = 4 };

    protected override int GetWinRateUpgradeCount() =>
        UpgradeSteps.TryGetValue(GetWinRateLayer(), out var step) ? step : LayerUpgradeConfig.WinRateUpgradeCount;

    protected override int GetWinRateDowngradeCount(LevelPlayData playData) =>
        DowngradeSteps.TryGetValue(GetWinRateLayer(), out var step) ? step : LayerUpgradeConfig.WinRateDowngradeCount;
}
