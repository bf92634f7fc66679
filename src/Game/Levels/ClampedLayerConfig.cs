/*
 * Copies the constructor arguments unchanged into mutable public fields; the constructor has no
 * optional parameters, so the two default counts take effect only where a caller passes them.
 */
namespace Game.Levels;

/// <summary>Bounds, lock-tap rate thresholds, steps and default of the clamped layer.</summary>
public sealed class ClampedLayerConfig(int minLayer, int maxLayer, float upgradeParam, float downgradeParam, int upgradeCount,
    int downgradeCount, int defaultLayer)
{
    public const int DefaultUpgradeCount = 1;
    public const int DefaultDowngradeCount = 1;

    public int MinLayer = minLayer;
    public int MaxLayer = maxLayer;
    public float UpgradeParam = upgradeParam;
    public float DowngradeParam = downgradeParam;
    public int UpgradeCount = upgradeCount;
    public int DowngradeCount = downgradeCount;
    public int DefaultLayer = defaultLayer;
}
