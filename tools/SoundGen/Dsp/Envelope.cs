namespace SoundGen.Dsp;

/// <summary>
/// Attack-decay-sustain-release over a note of a given length (seconds). The release starts when the note ends,
/// so a note sounds for Length + Release.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>
    /// A struck sound: quick attack, then an exponential fall with the given time constant. Give the note a
    /// length of about five time constants; a short release ends it smoothly.
    /// </summary>
    public static Envelope Pluck(double attack, double decay) => new(attack, decay, 0, 0.02);

    public double At(double t, double length)
    {
        if (t < 0) return 0;
        var held = HeldLevel(Math.Min(t, length));
        if (t <= length) return held;
        if (Release <= 0) return 0;
        var r = (t - length) / Release;
        return r >= 1 ? 0 : held * (1 - r) * (1 - r);
    }

    /// <summary>How long the note rings in all.</summary>
    public double Span(double length) => length + Release;

    private double HeldLevel(double t)
    {
        if (t < Attack) return Attack <= 0 ? 1 : Smooth(t / Attack);
        var d = t - Attack;
        if (Decay <= 0) return Sustain > 0 ? Sustain : 1;
        // Exponential fall toward the sustain level: a struck or plucked body, not a linear ramp.
        return Sustain + (1 - Sustain) * Math.Exp(-d / Decay);
    }

    private static double Smooth(double x) => x * x * (3 - 2 * x);
}
