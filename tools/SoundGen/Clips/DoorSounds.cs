using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>
/// The door between screens: two wooden leaves on a rail. Soft and low, since it plays on every game start and return.
/// </summary>
public static class DoorSounds
{
    private const int Rate = Notes.EffectRate;

    /// <summary>The leaves slide shut (a rising wooden rumble on the rail) and meet with a muffled thump.</summary>
    public static Track Close(Rng rng)
    {
        var t = new Track(Rate, 0.62);
        Slide(t, rng, 0, 0.4, 260, 520, 1.8);
        Thump(t, rng, 0.42, 1);
        return t;
    }

    /// <summary>The leaves part with a light knock of the latch and run back along the rail, falling away.</summary>
    public static Track Open(Rng rng)
    {
        var t = new Track(Rate, 0.56);
        Thump(t, rng, 0, 0.45);
        Slide(t, rng, 0.04, 0.42, 480, 220, 1);
        return t;
    }

    /// <summary>Wood on a rail: band-passed noise with a slow grain, and a low hum of the leaf itself.</summary>
    private static void Slide(Track t, Rng rng, double start, double length, double fromHz, double toHz, double weight)
    {
        t.Noise(rng, start, length, new Envelope(0.08, 0.1, 0.7, 0.06), 0.55 * weight, fromHz, toHz, 1.6);
        t.Noise(rng, start, length, new Envelope(0.1, 0.1, 0.5, 0.05), 0.25 * weight, fromHz * 4, toHz * 4, 3);
        t.Tone(start, 92, length, new Envelope(0.1, 0.1, 0.6, 0.06), 0.18 * weight, Wave.Warm, glide: toHz / fromHz, vibratoHz: 23, vibratoDepth: 0.04);
    }

    /// <summary>Two wooden leaves meeting: a short knock over a low, quickly damped body.</summary>
    private static void Thump(Track t, Rng rng, double start, double weight)
    {
        t.Noise(rng, start, 0.012, Envelope.Pluck(0.001, 0.014), 0.8 * weight, 1400, 700, 1.4);
        t.Tone(start, 118, 0.09, Envelope.Pluck(0.002, 0.06), 0.9 * weight, Wave.Hollow, glide: 0.8);
        t.Tone(start, 236, 0.05, Envelope.Pluck(0.001, 0.03), 0.35 * weight, Wave.Warm, glide: 0.85);
    }
}
