using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>The travel map's moments: a stage opening, the walk to it, the chest and the keepsake collected.</summary>
public static class TravelSounds
{
    private const int Rate = Notes.EffectRate;

    private static readonly double[] _bellRatios = [1, 2.0, 3.01], _bellLevels = [1, 0.3, 0.12];

    /// <summary>A stage unlocks: a bright chime climbing four steps, its top note left ringing with a shimmer.</summary>
    public static Track Unlock(Rng rng)
    {
        var t = new Track(Rate, 1.1);
        for (var i = 0; i < 4; i++)
            t.Bell(i * 0.075, Osc.Midi(Notes.Pentatonic(9 + 2 * i)), i == 3 ? 0.3 : 0.12, 0.42, _bellRatios, _bellLevels);
        t.Tone(0.22, Osc.Midi(Notes.Pentatonic(17)), 0.4, new Envelope(0.02, 0.2, 0.3, 0.3), 0.08, Wave.Sine, vibratoHz: 6, vibratoDepth: 0.004);
        t.Noise(rng, 0.2, 0.35, new Envelope(0.05, 0.1, 0.4, 0.2), 0.12, 5000, 7000, 2.5);
        return t;
    }

    /// <summary>The pin walks along the line: four soft padded steps under a gentle airy whoosh, about a second.</summary>
    public static Track Move(Rng rng)
    {
        var t = new Track(Rate, 1.05);
        t.Noise(rng, 0, 0.9, new Envelope(0.3, 0.2, 0.6, 0.15), 0.35, 500, 1600, 1.2);
        for (var i = 0; i < 4; i++)
        {
            var at = 0.06 + i * 0.24;
            t.Noise(rng, at, 0.03, Envelope.Pluck(0.004, 0.05), 0.7, 320, 220, 1.5);
            t.Tone(at, 150 - 8 * i, 0.05, Envelope.Pluck(0.003, 0.04), 0.35, Wave.Warm, glide: 0.85);
        }
        return t;
    }

    /// <summary>The chest opens: a wooden hinge creaking up, then a spray of sparkle.</summary>
    public static Track Box(Rng rng)
    {
        var t = new Track(Rate, 1.4);
        t.Tone(0, 210, 0.45, new Envelope(0.06, 0.1, 0.7, 0.08), 0.22, Wave.Hollow, glide: 1.35, vibratoHz: 31, vibratoDepth: 0.06);
        t.Noise(rng, 0, 0.45, new Envelope(0.06, 0.1, 0.6, 0.08), 0.3, 700, 1100, 4);
        t.Noise(rng, 0.47, 0.015, Envelope.Pluck(0.001, 0.02), 0.6, 1200, 800, 1.4);
        for (var i = 0; i < 7; i++)
        {
            var when = 0.5 + 0.07 * i + 0.02 * rng.NextDouble();
            t.Bell(when, Osc.Midi(Notes.Pentatonic(12 + rng.Next(5))), 0.08, 0.22, [1, 2.0], [1, 0.2]);
        }
        return t;
    }

    /// <summary>The keepsake is collected: a short fanfare, three quick notes and a held major chord.</summary>
    public static Track Collected(Rng rng)
    {
        var t = new Track(Rate, 1.3);
        var stab = new Envelope(0.01, 0.06, 0.6, 0.05);
        int[] call = [60, 64, 67];
        for (var i = 0; i < call.Length; i++)
        {
            t.Tone(i * 0.11, Osc.Midi(call[i]), 0.08, stab, 0.22, Wave.Hollow);
            t.Tone(i * 0.11, Osc.Midi(call[i] + 12), 0.08, stab, 0.1, Wave.Warm);
        }
        var chord = new Envelope(0.02, 0.3, 0.5, 0.45);
        foreach (var n in (int[])[60, 64, 67, 72]) t.Tone(0.34, Osc.Midi(n), 0.45, chord, 0.13, Wave.Hollow, vibratoHz: 5, vibratoDepth: 0.003);
        t.Bell(0.36, Osc.Midi(Notes.Pentatonic(14)), 0.25, 0.25, _bellRatios, _bellLevels);
        return t;
    }
}
