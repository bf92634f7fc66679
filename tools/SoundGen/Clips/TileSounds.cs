using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>A single tile touched, refused or dropped: short, dry and soft so they never tire over a long session.</summary>
public static class TileSounds
{
    private const int Rate = Notes.EffectRate;

    /// <summary>A stone tile tapped: a bright tick over a short woody knock.</summary>
    public static Track Click(Rng rng) => Tap(rng, 1760, 620, 3800);

    /// <summary>The second tile of a pair: the same tap a fourth higher, so a pair sounds as two steps.</summary>
    public static Track Click2(Rng rng) => Tap(rng, 1760 * 4 / 3.0, 620 * 4 / 3.0, 4200);

    /// <summary>Letting a tile go: the tap turned down and falling.</summary>
    public static Track Unclick(Rng rng)
    {
        var t = new Track(Rate, 0.11);
        t.Noise(rng, 0, 0.004, Envelope.Pluck(0.0008, 0.005), 0.6, 2200, 1600, 2);
        t.Tone(0, 1100, 0.06, Envelope.Pluck(0.001, 0.02), 0.45, Wave.Sine, glide: 0.7);
        t.Tone(0, 440, 0.06, Envelope.Pluck(0.001, 0.02), 0.3, Wave.Warm, glide: 0.8);
        return t;
    }

    /// <summary>A locked tile tapped: a dull, muted double knock that says no without scolding.</summary>
    public static Track Locked(Rng rng)
    {
        var t = new Track(Rate, 0.22);
        for (var i = 0; i < 2; i++)
        {
            var at = i * 0.085;
            t.Noise(rng, at, 0.006, Envelope.Pluck(0.001, 0.008), 0.5, 900, 700, 1.5);
            t.Tone(at, 196, 0.06, Envelope.Pluck(0.002, 0.025), 0.6, Wave.Hollow, glide: 0.9);
        }
        return t;
    }

    /// <summary>A tile dropping off the board: a falling swish and a soft landing.</summary>
    public static Track FallOut(Rng rng)
    {
        var t = new Track(Rate, 0.5);
        t.Noise(rng, 0, 0.22, new Envelope(0.05, 0.1, 0.5, 0.06), 0.7, 2600, 500, 1.4);
        t.Tone(0.02, Osc.Midi(Notes.Pentatonic(10)), 0.22, new Envelope(0.01, 0.1, 0.5, 0.05), 0.25, Wave.Sine, glide: 0.5);
        t.Noise(rng, 0.27, 0.01, Envelope.Pluck(0.001, 0.02), 0.6, 500, 400, 1.2);
        t.Tone(0.27, 130, 0.08, Envelope.Pluck(0.002, 0.03), 0.5, Wave.Warm);
        return t;
    }

    private static Track Tap(Rng rng, double tick, double knock, double noiseHz)
    {
        var t = new Track(Rate, 0.09);
        t.Noise(rng, 0, 0.004, Envelope.Pluck(0.0005, 0.004), 0.9, noiseHz, noiseHz * 0.85, 2.5);
        t.Tone(0, tick, 0.03, Envelope.Pluck(0.0008, 0.012), 0.5, Wave.Sine, glide: 0.92);
        t.Tone(0, knock, 0.04, Envelope.Pluck(0.001, 0.015), 0.35, Wave.Warm, glide: 0.9);
        return t;
    }
}
