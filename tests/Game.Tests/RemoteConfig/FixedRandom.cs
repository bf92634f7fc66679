namespace Game.Tests.RemoteConfig;

/// <summary>A random source whose every draw is <see cref="Value"/> (kept inside the asked range).</summary>
internal sealed class FixedRandom(int value) : Random
{
    public int Value { get; set; } = value;
    public int Draws { get; private set; }

    public override int Next(int maxValue)
    {
        Draws++;
        return Math.Clamp(Value, 0, Math.Max(0, maxValue - 1));
    }

    public override int Next(int minValue, int maxValue)
    {
        Draws++;
        return Math.Clamp(Value, minValue, Math.Max(minValue, maxValue - 1));
    }
}
