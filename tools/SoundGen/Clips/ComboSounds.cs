using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>
/// The praise stings of a combo run. Entry k of each list plays at a higher praise word, so each entry is a
/// little longer, higher and fuller than the one before.
/// </summary>
public static class ComboSounds
{
    private const int Rate = Notes.EffectRate;

    /// <summary>The grandest five-combo sting; levels run from 1 up to it.</summary>
    public const int FiveComboTop = 9;

    /// <summary>
    /// The level whose arpeggio climbs highest. Past it a sting grows longer and deeper instead: higher still
    /// would only sound shrill.
    /// </summary>
    public const int FiveComboPeak = 6;

    /// <summary>A rising pentatonic arpeggio of level + 2 notes over a soft chord.</summary>
    public static Track FiveCombo(int level, Rng rng)
    {
        var notes = level + 2;
        var step = 0.065;
        var t = new Track(Rate, 0.5 + notes * step);
        var climb = Math.Min(level, FiveComboPeak);
        var beyond = level - climb;
        var chordRoot = 5 + (climb - 1) / 2;
        // Past the peak the run starts lower, so it still ends on the peak's top note.
        var root = chordRoot - beyond;
        for (var i = 0; i < notes; i++)
        {
            var note = Osc.Midi(Notes.Pentatonic(root + i));
            t.Bell(i * step, note, 0.12, 0.45, [1, 2.0, 3.0], [1, 0.3, 0.1]);
        }
        var chordAt = (notes - 1) * step;
        var chordEnv = new Envelope(0.02, 0.2, 0.3, 0.25);
        // Each level past the peak adds a chord voice below the others.
        for (var c = -beyond; c < 3; c++)
            t.Tone(chordAt, Osc.Midi(Notes.Pentatonic(chordRoot + 2 * c)), 0.12, chordEnv, 0.15, Wave.Warm);
        t.Noise(rng, chordAt, 0.1, new Envelope(0.01, 0.1, 0.2, 0.15), 0.05 * climb, 6000, 8000, 1.2);
        return t;
    }

    /// <summary>A quick bright blip pair whose pitch climbs with the level.</summary>
    public static Track TenCombo(int level, Rng rng)
    {
        var t = new Track(Rate, 0.4);
        var root = Notes.Pentatonic(3 + level);
        var env = Envelope.Pluck(0.002, 0.05);
        t.Tone(0, Osc.Midi(root), 0.1, env, 0.4, Wave.Triangle, glide: 1.03);
        t.Tone(0.05, Osc.Midi(root + 12), 0.15, env, 0.3, Wave.Triangle, glide: 1.02);
        t.Noise(rng, 0.05, 0.05, Envelope.Pluck(0.002, 0.04), 0.08, 7000, 9000, 1.5);
        return t;
    }
}
