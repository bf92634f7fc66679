namespace SoundGen.Dsp;

/// <summary>
/// Filters for a loop. Each runs over the loop three times and keeps the last lap, so its state at the start
/// is the state it has at the end: the tail of the end rings on into the start with no seam.
/// </summary>
public static class LoopEffects
{
    private const int Laps = 3;

    public static void LowPass(float[] samples, double cutoffHz, int rate)
    {
        var a = Biquad.LowPass(cutoffHz, 0.707, rate);
        for (var lap = 0; lap < Laps; lap++)
            for (var i = 0; i < samples.Length; i++)
            {
                var y = a.Process(samples[i]);
                if (lap == Laps - 1) samples[i] = (float)y;
            }
    }

    /// <summary>A darkening feedback echo; returns the wet signal only.</summary>
    public static float[] Echo(ReadOnlySpan<float> dry, double delaySeconds, double feedback, double dampHz, int rate)
    {
        var n = dry.Length;
        var delay = (int)Math.Round(delaySeconds * rate);
        var line = new double[delay];
        var wet = new float[n];
        var damp = new OnePole(dampHz, rate);
        var pos = 0;
        for (var lap = 0; lap < Laps; lap++)
            for (var i = 0; i < n; i++)
            {
                var echoed = line[pos];
                line[pos] = dry[i] + damp.LowPass(echoed) * feedback;
                pos = (pos + 1) % delay;
                if (lap == Laps - 1) wet[i] = (float)echoed;
            }
        return wet;
    }
}
