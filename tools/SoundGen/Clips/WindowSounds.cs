using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>Buttons and pop-up windows: light and quick, they play on nearly every screen.</summary>
public static class WindowSounds
{
    private const int Rate = Notes.EffectRate;

    /// <summary>A button tapped: a soft rounded pop, rounder and lower than a tile's tick.</summary>
    public static Track Tap(Rng rng)
    {
        var t = new Track(Rate, 0.08);
        t.Noise(rng, 0, 0.003, Envelope.Pluck(0.0005, 0.003), 0.4, 3000, 2600, 2);
        t.Tone(0, 1320, 0.035, Envelope.Pluck(0.0008, 0.01), 0.45, Wave.Sine, glide: 0.85);
        t.Tone(0, 660, 0.04, Envelope.Pluck(0.001, 0.014), 0.3, Wave.Sine, glide: 0.9);
        return t;
    }

    /// <summary>A pop-up opens: a short airy lift that lands on a small bright note.</summary>
    public static Track PopupIn(Rng rng)
    {
        var t = new Track(Rate, 0.32);
        t.Noise(rng, 0, 0.12, new Envelope(0.07, 0.04, 0.4, 0.04), 0.5, 900, 3200, 1.3);
        t.Tone(0.02, Osc.Midi(Notes.Pentatonic(7)), 0.1, new Envelope(0.01, 0.05, 0.4, 0.04), 0.25, Wave.Triangle, glide: 1.5);
        t.Bell(0.1, Osc.Midi(Notes.Pentatonic(12)), 0.08, 0.35, [1, 2.0, 3.0], [1, 0.25, 0.08]);
        return t;
    }

    /// <summary>A pop-up closes: the lift turned round, falling away to a soft low note.</summary>
    public static Track PopupOut(Rng rng)
    {
        var t = new Track(Rate, 0.26);
        t.Noise(rng, 0, 0.12, new Envelope(0.03, 0.05, 0.4, 0.04), 0.5, 3000, 800, 1.3);
        t.Tone(0.0, Osc.Midi(Notes.Pentatonic(10)), 0.12, new Envelope(0.005, 0.06, 0.3, 0.04), 0.3, Wave.Sine, glide: 0.6);
        t.Tone(0.08, Osc.Midi(Notes.Pentatonic(3)), 0.08, Envelope.Pluck(0.002, 0.04), 0.3, Wave.Warm);
        return t;
    }
}
