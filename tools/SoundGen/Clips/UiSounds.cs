using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>Taps, props and flights: short, dry and soft so they never tire over a long session.</summary>
public static class UiSounds
{
    private const int Rate = Notes.EffectRate;

    /// <summary>A stone tile tapped: a bright tick over a short woody knock.</summary>
    public static Track TileClick(Rng rng)
    {
        var t = new Track(Rate, 0.09);
        t.Noise(rng, 0, 0.004, Envelope.Pluck(0.0005, 0.004), 0.9, 3800, 3200, 2.5);
        t.Tone(0, 1760, 0.03, Envelope.Pluck(0.0008, 0.012), 0.5, Wave.Sine, glide: 0.92);
        t.Tone(0, 620, 0.04, Envelope.Pluck(0.001, 0.015), 0.35, Wave.Warm, glide: 0.9);
        return t;
    }

    /// <summary>Letting a tile go: the tap turned down and falling.</summary>
    public static Track TileDeselect(Rng rng)
    {
        var t = new Track(Rate, 0.11);
        t.Noise(rng, 0, 0.004, Envelope.Pluck(0.0008, 0.005), 0.6, 2200, 1600, 2);
        t.Tone(0, 1100, 0.06, Envelope.Pluck(0.001, 0.02), 0.45, Wave.Sine, glide: 0.7);
        t.Tone(0, 440, 0.06, Envelope.Pluck(0.001, 0.02), 0.3, Wave.Warm, glide: 0.8);
        return t;
    }

    /// <summary>Tiles swept round the board: three overlapping swishes rising and falling.</summary>
    public static Track Shuffle(Rng rng)
    {
        var t = new Track(Rate, 0.75);
        t.Noise(rng, 0.00, 0.16, new Envelope(0.06, 0.08, 0.4, 0.08), 1.0, 700, 3200, 1.6);
        t.Noise(rng, 0.18, 0.16, new Envelope(0.06, 0.08, 0.4, 0.08), 0.9, 3000, 900, 1.6);
        t.Noise(rng, 0.36, 0.18, new Envelope(0.05, 0.1, 0.3, 0.12), 0.8, 900, 4200, 1.8);
        for (var i = 0; i < 6; i++)
            t.Noise(rng, 0.04 + 0.1 * i + 0.02 * rng.NextDouble(), 0.003, Envelope.Pluck(0.0005, 0.004), 0.5, 3500, 3000, 3);
        return t;
    }

    /// <summary>The hint lights a pair: a soft twinkle of two high notes with a slow shimmer.</summary>
    public static Track Hint(Rng rng)
    {
        var t = new Track(Rate, 0.7);
        var env = new Envelope(0.01, 0.12, 0.25, 0.25);
        t.Tone(0.00, Osc.Midi(Notes.Pentatonic(10)), 0.15, env, 0.4, Wave.Sine, vibratoHz: 6, vibratoDepth: 0.004);
        t.Tone(0.09, Osc.Midi(Notes.Pentatonic(12)), 0.2, env, 0.35, Wave.Sine, vibratoHz: 6, vibratoDepth: 0.004);
        t.Tone(0.09, Osc.Midi(Notes.Pentatonic(12)) * 2.003, 0.1, env, 0.08, Wave.Sine);
        return t;
    }

    /// <summary>Tiles fly onto the board: an airy rising whoosh that lands on a light pluck.</summary>
    public static Track FlyIn(Rng rng)
    {
        var t = new Track(Rate, 0.6);
        t.Noise(rng, 0, 0.3, new Envelope(0.2, 0.1, 0.6, 0.12), 0.9, 500, 2800, 1.2);
        t.Tone(0.3, Osc.Midi(Notes.Pentatonic(5)), 0.2, Envelope.Pluck(0.002, 0.06), 0.45, Wave.Warm);
        t.Tone(0.3, Osc.Midi(Notes.Pentatonic(10)), 0.2, Envelope.Pluck(0.002, 0.05), 0.2, Wave.Sine);
        return t;
    }

    /// <summary>A travel item reaches its target: a quick swoop and a small bright ding.</summary>
    public static Track TravelFly(Rng rng)
    {
        var t = new Track(Rate, 0.65);
        t.Noise(rng, 0, 0.2, new Envelope(0.12, 0.06, 0.5, 0.06), 0.8, 2600, 900, 1.4);
        t.Bell(0.22, Osc.Midi(Notes.Pentatonic(12)), 0.09, 0.45, [1, 2.0, 3.01], [1, 0.3, 0.12]);
        t.Bell(0.28, Osc.Midi(Notes.Pentatonic(14)), 0.08, 0.3, [1, 2.0], [1, 0.25]);
        return t;
    }
}
