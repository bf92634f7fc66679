using Game.Core.Time;

namespace Game.State;

/// <summary>
/// Where the meta features draw their random numbers: one global generator (ranking, surprise box, avatars) and
/// a fresh clock-seeded one per call (quest draws, generated names, the daily level). Tests replace both.
/// </summary>
public static class StateRandom
{
    public static Random Global { get; set; } = new();

    public static Func<Random> Fresh { get; set; } = static () => new Random(unchecked((int)WallClock.UtcNow.Ticks));

    /// <summary>Integer in [min, max); max at or below min answers min.</summary>
    public static int Range(Random random, int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Float in [min, max], both ends included; reversed ends are read the other way round.</summary>
    public static float Range(Random random, float min, float max)
    {
        var t = random.Next() / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * t);
    }
}
