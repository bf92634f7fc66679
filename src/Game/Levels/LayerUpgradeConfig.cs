/*
 * Turns the dash-separated texts of a strategy row into step settings. The constructor overwrites
 * the field defaults group by group, and a text with too few parts leaves its group alone. Because
 * the dash is the separator, a negative number cannot be written: its sign would leave an empty
 * part, which does not parse.
 */
namespace Game.Levels;

/// <summary>The step settings of a layer-strategy row; parts a row leaves out keep these defaults.</summary>
public sealed class LayerUpgradeConfig
{
    public float TimeMax = 180;
    public float TimeMin = 120;
    public int UpgradeWinCount = 3;
    public int UpgradeShuffleRestartCount = 1;
    public int DowngradeWinCount = 1;
    public int DowngradeShuffleRestartCount = 1;
    public int WinRateUpgradeCount = 1;
    public int WinRateDowngradeCount = 1;
    public int TileLayerUpgradeCount = 1;
    public int TileLayerDowngradeCount = 1;

    public LayerUpgradeConfig()
    {
    }

    /// <summary>Parts that do not parse throw <see cref="FormatException"/>.</summary>
    public LayerUpgradeConfig(LayerStrategyData data)
    {
        var scope = data.TileLayerUpgradeScope.Split('-');
        // The minimum comes first: "120-180-2-1" gives TimeMin 120, TimeMax 180 and steps of 2 up
        // and 1 down; with three parts the third is ignored.
        if (scope.Length >= 2)
        {
            TimeMin = LevelStrategyParams.Float(scope[0]);
            TimeMax = LevelStrategyParams.Float(scope[1]);
            if (scope.Length >= 4)
            {
                TileLayerUpgradeCount = LevelStrategyParams.Int(scope[2]);
                TileLayerDowngradeCount = LevelStrategyParams.Int(scope[3]);
            }
        }
        var upgrade = data.WinLayerUpgradeParam.Split('-');
        if (upgrade.Length >= 2)
        {
            UpgradeWinCount = LevelStrategyParams.Int(upgrade[0]);
            UpgradeShuffleRestartCount = LevelStrategyParams.Int(upgrade[1]);
            if (upgrade.Length >= 3) WinRateUpgradeCount = LevelStrategyParams.Int(upgrade[2]);
        }
        var downgrade = data.WinLayerDowngradeParam.Split('-');
        if (downgrade.Length >= 2)
        {
            DowngradeWinCount = LevelStrategyParams.Int(downgrade[0]);
            DowngradeShuffleRestartCount = LevelStrategyParams.Int(downgrade[1]);
            if (downgrade.Length >= 3) WinRateDowngradeCount = LevelStrategyParams.Int(downgrade[2]);
        }
    }

    /// <summary>
    /// The larger win count covers both directions; the defaults 3 and 1 give 3.
    /// </summary>
    public int GetMaxGameCount() => Math.Max(UpgradeWinCount, DowngradeWinCount);
}
