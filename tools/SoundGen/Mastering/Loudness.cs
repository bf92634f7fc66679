namespace SoundGen.Mastering;

/// <summary>Level measures on float samples in [-1, 1].</summary>
public static class Loudness
{
    /// <summary>Window of the short-term level: long enough to hear as loudness, short enough for a click.</summary>
    public const double WindowSeconds = 0.05;

    /// <summary>
    /// RMS of the loudest window (hop of a tenth of the window); the whole clip when it is shorter. Matching this
    /// across effects makes a click and a long fanfare sound about as loud, where a whole-clip RMS would
    /// punish long tails.
    /// </summary>
    public static double ShortTermRms(ReadOnlySpan<float> samples, int sampleRate)
    {
        var window = Math.Max(1, (int)(WindowSeconds * sampleRate));
        if (samples.Length <= window) return Rms(samples);
        var hop = Math.Max(1, window / 10);
        double best = 0;
        for (var start = 0; start + window <= samples.Length; start += hop)
            best = Math.Max(best, Rms(samples.Slice(start, window)));
        return best;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0;
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    public static double Peak(ReadOnlySpan<float> samples)
    {
        double peak = 0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Mean(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0;
        double sum = 0;
        foreach (var s in samples) sum += s;
        return sum / samples.Length;
    }

    public static double ToDb(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-12));

    public static double FromDb(double db) => Math.Pow(10, db / 20);
}
