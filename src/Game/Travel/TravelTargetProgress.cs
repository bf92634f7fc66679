namespace Game.Travel;

/// <summary>
/// The stretch towards the next travel target: levels done and needed, and 1 when the target is a collection
/// item (0 for a reward box). Compared as floats, as the result window reads them.
/// </summary>
public readonly record struct TravelTargetProgress(float Done, float Needed, float IsCollectionTarget)
{
    public bool IsCollection => Approximately(IsCollectionTarget, 1f);
    public bool IsReached => Approximately(Done, Needed);

    /// <summary>Equal within a relative 1e-6, with a floor of eight times the smallest positive float.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
