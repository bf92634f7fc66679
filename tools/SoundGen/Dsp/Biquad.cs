namespace SoundGen.Dsp;

/// <summary>Second-order filter (the usual cookbook forms), direct form I.</summary>
public struct Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double hz, double q, int rate)
    {
        var f = new Biquad();
        f.SetLowPass(hz, q, rate);
        return f;
    }

    public static Biquad BandPass(double hz, double q, int rate)
    {
        var f = new Biquad();
        f.SetBandPass(hz, q, rate);
        return f;
    }

    public static Biquad HighPass(double hz, double q, int rate)
    {
        var (_, alpha, cos) = Prepare(hz, q, rate);
        var f = new Biquad();
        f.Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        return f;
    }

    /// <summary>Moves the cut-off without clearing the state, for sweeps.</summary>
    public void SetLowPass(double hz, double q, int rate)
    {
        var (_, alpha, cos) = Prepare(hz, q, rate);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Constant 0 dB peak gain; moves the centre without clearing the state.</summary>
    public void SetBandPass(double hz, double q, int rate)
    {
        var (_, alpha, cos) = Prepare(hz, q, rate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static (double W, double Alpha, double Cos) Prepare(double hz, double q, int rate)
    {
        // Keep the centre below Nyquist so a sweep never turns the filter unstable.
        var w = 2 * Math.PI * Math.Min(hz, rate * 0.45) / rate;
        return (w, Math.Sin(w) / (2 * q), Math.Cos(w));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
