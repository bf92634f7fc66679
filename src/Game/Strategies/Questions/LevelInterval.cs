using Game.Core.Math;

namespace Game.Strategies.Questions;

/// <summary>
/// Level tests of the question strategies: interval 0 marks no level above 0, -1 marks every level; remainders keep
/// the sign of the level. Never throws.
/// </summary>
public static class LevelInterval
{
    /// <summary>The level is a multiple of the interval.</summary>
    public static bool IsMarked(int level, int interval) => IntMath.Remainder(level, interval) == 0;

    /// <summary>The level's remainder by the interval is the slot.</summary>
    public static bool IsSlot(int level, int interval, int slot) => IntMath.Remainder(level, interval) == slot;

    public static int Remainder(int level, int interval) => IntMath.Remainder(level, interval);

    public static int Divide(int level, int interval) => IntMath.Divide(level, interval);
}
