namespace SoundGen.Dsp;

/// <summary>Oscillator shapes, as functions of phase in cycles.</summary>
public enum Wave
{
    Sine,
    /// <summary>Sine with a soft second and third harmonic: warmer, still clean.</summary>
    Warm,
    /// <summary>Odd harmonics falling off as 1/n^2, summed to the ninth: a soft, band-limited square.</summary>
    Hollow,
    Triangle,
}

public static class Osc
{
    private const double Tau = 2 * Math.PI;

    public static double Sample(Wave wave, double phase) => wave switch
    {
        Wave.Sine => Math.Sin(Tau * phase),
        Wave.Warm => Math.Sin(Tau * phase) + 0.3 * Math.Sin(2 * Tau * phase) + 0.12 * Math.Sin(3 * Tau * phase),
        Wave.Hollow => Hollow(phase),
        Wave.Triangle => Triangle(phase),
        _ => 0,
    };

    /// <summary>Equal-tempered pitch; 69 is A4 = 440 Hz.</summary>
    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    private static double Hollow(double phase)
    {
        double sum = 0;
        for (var n = 1; n <= 9; n += 2) sum += Math.Sin(n * Tau * phase) / (n * n);
        return sum;
    }

    private static double Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return p < 0.5 ? 4 * p - 1 : 3 - 4 * p;
    }
}
