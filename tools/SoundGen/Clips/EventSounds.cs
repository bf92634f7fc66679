using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>The moments of a level and of the ranking climb: longer phrases than the tap sounds.</summary>
public static class EventSounds
{
    private const int Rate = Notes.EffectRate;

    /// <summary>No moves left: a gentle falling minor phrase, sad but not harsh.</summary>
    public static Track Fail(Rng rng)
    {
        var t = new Track(Rate, 1.5);
        int[] notes = [67, 63, 60];
        for (var i = 0; i < notes.Length; i++)
        {
            var length = i == notes.Length - 1 ? 0.5 : 0.16;
            var env = new Envelope(0.015, 0.15, 0.5, 0.3);
            t.Tone(i * 0.22, Osc.Midi(notes[i]), length, env, 0.35, Wave.Hollow, glide: i == notes.Length - 1 ? 0.97 : 1);
            t.Tone(i * 0.22, Osc.Midi(notes[i] - 12), length, env, 0.2, Wave.Warm);
        }
        return t;
    }

    /// <summary>Board cleared: a rising fanfare arpeggio that opens into a ringing major chord with sparkle.</summary>
    public static Track LevelClear(Rng rng)
    {
        var t = new Track(Rate, 2.2);
        int[] run = [0, 2, 3, 5, 7, 8, 10];
        for (var i = 0; i < run.Length; i++)
            t.Bell(i * 0.07, Osc.Midi(Notes.Pentatonic(5 + run[i])), 0.14, 0.4, [1, 2.0, 3.0], [1, 0.3, 0.1]);
        var at = run.Length * 0.07;
        var chord = new Envelope(0.03, 0.5, 0.45, 0.7);
        int[] tones = [48, 60, 64, 67, 72];
        foreach (var n in tones) t.Tone(at, Osc.Midi(n), 0.6, chord, 0.14, Wave.Warm, vibratoHz: 5, vibratoDepth: 0.002);
        for (var i = 0; i < 8; i++)
        {
            var when = at + 0.05 + 0.11 * i + 0.03 * rng.NextDouble();
            t.Bell(when, Osc.Midi(Notes.Pentatonic(14 + rng.Next(4))), 0.06, 0.12, [1, 2.0], [1, 0.2]);
        }
        return t;
    }

    /// <summary>A multi-step task finished: three rising chimes and a short warm chord.</summary>
    public static Track StepComplete(Rng rng)
    {
        var t = new Track(Rate, 1.1);
        for (var i = 0; i < 3; i++)
            t.Bell(i * 0.1, Osc.Midi(Notes.Pentatonic(7 + 2 * i)), 0.14, 0.45, [1, 2.0, 3.0], [1, 0.3, 0.1]);
        var env = new Envelope(0.02, 0.3, 0.3, 0.4);
        foreach (var n in (int[])[60, 64, 67]) t.Tone(0.3, Osc.Midi(n), 0.3, env, 0.16, Wave.Warm);
        return t;
    }

    /// <summary>The player's row lifts off: a rising sweep.</summary>
    public static Track RankUpStart(Rng rng)
    {
        var t = new Track(Rate, 0.6);
        t.Tone(0, Osc.Midi(60), 0.4, new Envelope(0.05, 0.2, 0.6, 0.15), 0.35, Wave.Triangle, glide: 2.0);
        t.Noise(rng, 0, 0.4, new Envelope(0.2, 0.1, 0.5, 0.15), 0.4, 600, 3500, 1.3);
        return t;
    }

    /// <summary>One row passed on the way up: a short soft tick, played many times in a row.</summary>
    public static Track RankUpLoop(Rng rng)
    {
        var t = new Track(Rate, 0.12);
        t.Tone(0, Osc.Midi(Notes.Pentatonic(10)), 0.03, Envelope.Pluck(0.001, 0.018), 0.4, Wave.Triangle);
        t.Noise(rng, 0, 0.002, Envelope.Pluck(0.0004, 0.003), 0.3, 4000, 3500, 2);
        return t;
    }

    /// <summary>The row lands on its new rank: a bright chord stab with a high ring.</summary>
    public static Track RankUp(Rng rng)
    {
        var t = new Track(Rate, 1.2);
        var env = new Envelope(0.01, 0.25, 0.35, 0.5);
        foreach (var n in (int[])[60, 67, 72, 76]) t.Tone(0, Osc.Midi(n), 0.35, env, 0.16, Wave.Warm);
        t.Bell(0.02, Osc.Midi(Notes.Pentatonic(12)), 0.25, 0.3, [1, 2.0, 3.0], [1, 0.3, 0.1]);
        t.Bell(0.1, Osc.Midi(Notes.Pentatonic(14)), 0.2, 0.2, [1, 2.0], [1, 0.2]);
        return t;
    }
}
