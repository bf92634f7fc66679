namespace Game.Tests.Content;

/// <summary>Level measures for the clip checks, kept apart from the generator's own so a slip in one shows.</summary>
public static class SoundMeasure
{
    public static double Db(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-12));

    public static double Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var x in s) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    public static double Mean(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x;
        return s.Length == 0 ? 0 : sum / s.Length;
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += (double)x * x;
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }

    /// <summary>The RMS of the loudest 50 ms stretch (the whole clip when shorter): how loud an effect sounds.</summary>
    public static double LoudestWindowRms(ReadOnlySpan<float> s, int sampleRate)
    {
        var window = sampleRate / 20;
        if (s.Length <= window) return Rms(s);
        double best = 0;
        for (var start = 0; start + window <= s.Length; start += window / 8)
            best = Math.Max(best, Rms(s.Slice(start, window)));
        return best;
    }

    /// <summary>The given quantile (0..1) of the sample-to-sample steps |x[i+1] - x[i]|.</summary>
    public static double StepQuantile(ReadOnlySpan<float> s, double quantile)
    {
        var steps = new float[s.Length - 1];
        for (var i = 0; i < steps.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        return steps[(int)Math.Min(steps.Length - 1, quantile * steps.Length)];
    }

    /// <summary>Signal-to-noise ratio of a copy against its source, in dB.</summary>
    public static double SnrDb(ReadOnlySpan<float> source, ReadOnlySpan<float> copy)
    {
        double signal = 0, noise = 0;
        for (var i = 0; i < source.Length; i++)
        {
            signal += (double)source[i] * source[i];
            var d = (double)source[i] - copy[i];
            noise += d * d;
        }
        return 10 * Math.Log10(signal / Math.Max(noise, 1e-20));
    }
}
