using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>Props, pick-ups and flights.</summary>
public static class UiSounds
{
    private const int Rate = Notes.EffectRate;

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

    /// <summary>Later tiles flying in: the whoosh alone, lighter and shorter.</summary>
    public static Track TilesFlyIn(Rng rng)
    {
        var t = new Track(Rate, 0.35);
        t.Noise(rng, 0, 0.18, new Envelope(0.1, 0.06, 0.5, 0.1), 0.8, 700, 2400, 1.3);
        return t;
    }

    /// <summary>Something collected: two quick rising notes and a glint.</summary>
    public static Track ItemGet(Rng rng)
    {
        var t = new Track(Rate, 0.5);
        t.Bell(0, Osc.Midi(Notes.Pentatonic(8)), 0.06, 0.45, [1, 2.0, 3.0], [1, 0.3, 0.1]);
        t.Bell(0.07, Osc.Midi(Notes.Pentatonic(11)), 0.1, 0.45, [1, 2.0, 3.0], [1, 0.3, 0.1]);
        t.Noise(rng, 0.07, 0.04, Envelope.Pluck(0.002, 0.04), 0.1, 7000, 8000, 1.5);
        return t;
    }

    /// <summary>Tiles pulled into an automatic match: a quick zip that lands on a soft chime.</summary>
    public static Track AutoCombine(Rng rng)
    {
        var t = new Track(Rate, 0.5);
        t.Tone(0, Osc.Midi(Notes.Pentatonic(5)), 0.1, new Envelope(0.01, 0.05, 0.6, 0.03), 0.3, Wave.Triangle, glide: 2.0);
        t.Noise(rng, 0, 0.1, new Envelope(0.04, 0.04, 0.5, 0.03), 0.4, 1200, 4000, 1.5);
        t.Bell(0.12, Osc.Midi(Notes.Pentatonic(10)), 0.1, 0.4, [1, 2.0, 3.0], [1, 0.3, 0.1]);
        return t;
    }
}
