namespace Game.Strategies.Questions;

/// <summary>
/// The weighted pick: r uniform below the sum of the weights takes the first entry whose running sum exceeds r.
/// Weights summing to 0 or less take the first entry.
/// </summary>
public static class WeightedPick
{
    /// <summary>Position of the chosen entry; 0 when no weight is positive; -1 for an empty list.</summary>
    public static int Index(IReadOnlyList<int> weights, Random random)
    {
        if (weights.Count == 0) return -1;
        long sum = 0;
        for (var i = 0; i < weights.Count; i++) sum += weights[i];
        if (sum <= 0) return 0;
        var r = random.NextInt64(sum);
        long running = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            running += weights[i];
            if (running > r) return i;
        }
        return 0;
    }
}
