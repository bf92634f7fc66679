/*
 * Resolves a match animation time or scale in steps: the table row chosen by the strategy row's
 * mMatchTimeID, then the built-in dictionary, then 0. A missing config, row or entry falls through
 * the same way, so callers get a number in each case.
 */
namespace Game.RemoteConfig;

/// <summary>The match animation's times and scales: the strategy row's animation id, else the built-in defaults.</summary>
public partial class LocalAbManager
{
    public readonly Dictionary<MahjongAnimationTimeType, float> defaultTimeDict = new()
    {
        [MahjongAnimationTimeType.Scale_Matching_Start] = 0.1f,
        [MahjongAnimationTimeType.Move_Matching1] = 1.2f,
        [MahjongAnimationTimeType.Move_Matching2] = 1.6f,
        [MahjongAnimationTimeType.Scale_Matching_End] = 0.15f,
    };

    public readonly Dictionary<MahjongAnimationScaleType, float> defaultScaleDict = new()
    {
        [MahjongAnimationScaleType.SelectMahjongLoop] = 0f,
    };

    /// <summary>
    /// Repeats the values of defaultTimeDict for callers without an instance, so a changed default
    /// must be changed in both places.
    /// </summary>
    public static float DefaultAnimTime(MahjongAnimationTimeType type) => type switch
    {
        MahjongAnimationTimeType.Scale_Matching_Start => 0.1f,
        MahjongAnimationTimeType.Move_Matching1 => 1.2f,
        MahjongAnimationTimeType.Move_Matching2 => 1.6f,
        MahjongAnimationTimeType.Scale_Matching_End => 0.15f,
        _ => 0f,
    };

    public virtual float GetAnimTime(MahjongAnimationTimeType type)
    {
        // An entry of 0 counts as found and is returned; only a missing entry leads to the
        // default.
        if (Config is { } config && config.GetMahjongAnimTime(AllStrategyData.mMatchTimeID, type, out var time)) return time;
        return defaultTimeDict.TryGetValue(type, out var fallback) ? fallback : 0f;
    }

    public virtual float GetAnimScale(MahjongAnimationScaleType type)
    {
        if (Config is { } config && config.GetMahjongAnimScale(AllStrategyData.mMatchTimeID, type, out var scale)) return scale;
        return defaultScaleDict.TryGetValue(type, out var fallback) ? fallback : 0f;
    }
}
