using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>
/// Two tiles meeting: a clack of the pair, then a chime. Each tile material rings with its own partials so a
/// themed board sounds of its material.
/// </summary>
public static class MatchSounds
{
    private const int Rate = Notes.EffectRate;

    /// <summary>How one material rings: partial ratios and levels, decay, and how hard the clack is.</summary>
    public sealed record Material(int Id, double Pitch, double[] Ratios, double[] Levels, double Decay, double Clack);

    /// <summary>
    /// The materials the tables ship, by material id: jade (glassy, inharmonic), porcelain (bell-like), bamboo
    /// (hollow and woody), gold (bright and long).
    /// </summary>
    public static readonly Material[] Materials =
    [
        new(1, Osc.Midi(Notes.Pentatonic(12)), [1, 2.76, 5.40], [1, 0.35, 0.12], 0.16, 0.6),
        new(2, Osc.Midi(Notes.Pentatonic(10)), [1, 2.0, 2.98, 4.16], [1, 0.45, 0.25, 0.1], 0.22, 0.4),
        new(3, Osc.Midi(Notes.Pentatonic(5)), [1, 3.0, 5.0], [1, 0.22, 0.08], 0.07, 1.0),
        new(4, Osc.Midi(Notes.Pentatonic(11)), [1, 1.5, 2.0, 3.0, 4.2], [1, 0.3, 0.5, 0.2, 0.1], 0.28, 0.35),
    ];

    /// <summary>The default combine sound: a clack and a two-note chime a fifth apart.</summary>
    public static Track Match(Rng rng)
    {
        var t = new Track(Rate, 0.6);
        Clack(t, rng, 0.8);
        t.Bell(0.01, Osc.Midi(Notes.Pentatonic(10)), 0.12, 0.5, [1, 2.0, 3.0], [1, 0.3, 0.1]);
        t.Bell(0.06, Osc.Midi(Notes.Pentatonic(13)), 0.12, 0.4, [1, 2.0, 3.0], [1, 0.25, 0.08]);
        return t;
    }

    public static Track ForMaterial(Material m, Rng rng)
    {
        var t = new Track(Rate, Math.Min(1.2, 0.15 + m.Decay * 4));
        Clack(t, rng, m.Clack);
        t.Bell(0.01, m.Pitch, m.Decay, 0.55, m.Ratios, m.Levels);
        // A softer second strike a third above makes the pair audible as two tiles.
        t.Bell(0.055, m.Pitch * Math.Pow(2, 4 / 12.0), m.Decay * 0.8, 0.3, m.Ratios, m.Levels);
        return t;
    }

    /// <summary>
    /// A match particle bouncing on the bottom bar: one light, high tap of the material, short enough to repeat.
    /// </summary>
    public static Track Jump(Material m, Rng rng)
    {
        var t = new Track(Rate, 0.25);
        t.Noise(rng, 0, 0.002, Envelope.Pluck(0.0004, 0.003), m.Clack * 0.5, 3200, 2800, 2);
        t.Bell(0.002, m.Pitch * 2, Math.Min(0.05, m.Decay * 0.4), 0.5, m.Ratios, m.Levels);
        return t;
    }

    /// <summary>A multi-step tile matched at one of its steps: a shorter, lower double knock and a chime.</summary>
    public static Track StepItem(Rng rng)
    {
        var t = new Track(Rate, 0.45);
        Clack(t, rng, 0.9);
        t.Tone(0.0, Osc.Midi(Notes.Pentatonic(3)), 0.05, Envelope.Pluck(0.002, 0.03), 0.5, Wave.Hollow);
        t.Tone(0.07, Osc.Midi(Notes.Pentatonic(5)), 0.05, Envelope.Pluck(0.002, 0.03), 0.5, Wave.Hollow);
        t.Bell(0.07, Osc.Midi(Notes.Pentatonic(10)), 0.08, 0.35, [1, 2.0, 3.0], [1, 0.3, 0.1]);
        return t;
    }

    /// <summary>A ranking tile matched: a coin-like pair of quick high notes.</summary>
    public static Track RankMatch(Rng rng)
    {
        var t = new Track(Rate, 0.5);
        Clack(t, rng, 0.5);
        t.Bell(0.0, Osc.Midi(Notes.Pentatonic(11) - 1), 0.05, 0.45, [1, 2.0, 3.0], [1, 0.4, 0.2]);
        t.Bell(0.06, Osc.Midi(Notes.Pentatonic(12)), 0.12, 0.5, [1, 2.0, 3.0, 4.0], [1, 0.4, 0.2, 0.1]);
        return t;
    }

    private static void Clack(Track t, Rng rng, double level)
    {
        t.Noise(rng, 0, 0.003, Envelope.Pluck(0.0004, 0.004), level, 2600, 2200, 1.8);
        t.Noise(rng, 0.012, 0.003, Envelope.Pluck(0.0004, 0.003), level * 0.6, 3000, 2600, 1.8);
    }
}
