using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>
/// The calm background loop: a slow pad, a soft bass and a plucked pentatonic melody with an echo. Sixteen bars
/// at 64 beats a minute make exactly one minute; everything is mixed into a wrapping track, so the loop is one
/// period of a continuous tune.
/// </summary>
public static class MusicLoop
{
    public const int Rate = 44100;
    public const double Bpm = 64;
    public const int Bars = 16;
    public const double Beat = 60.0 / Bpm;
    public const double Seconds = Bars * 4 * Beat;

    /// <summary>Two bars per chord, as MIDI notes from the bass up.</summary>
    private static readonly int[][] _chords =
    [
        [48, 60, 64, 67, 74], // C add9
        [45, 57, 64, 67, 72], // A m7
        [41, 57, 60, 64, 67], // F maj9
        [43, 55, 62, 65, 72], // G sus4 7
        [40, 55, 60, 64, 71], // C/E maj7
        [45, 57, 60, 67, 71], // A m9
        [38, 57, 62, 65, 72], // D m7
        [43, 55, 62, 67, 69], // G sus2
    ];

    public static Track Render(Rng rng)
    {
        var pad = new Track(Rate, Seconds, loops: true);
        var bass = new Track(Rate, Seconds, loops: true);
        var melody = new Track(Rate, Seconds, loops: true);
        var chordLength = 8 * Beat;
        for (var c = 0; c < _chords.Length; c++)
        {
            var at = c * chordLength;
            var notes = _chords[c];
            bass.Tone(at, Osc.Midi(notes[0]), chordLength - Beat, new Envelope(0.08, 1.5, 0.6, 1.2), 0.5, Wave.Warm);
            var padEnv = new Envelope(1.0, 2.5, 0.7, 2.4);
            for (var v = 1; v < notes.Length; v++)
            {
                var f = Osc.Midi(notes[v]);
                // Two slightly detuned voices per note give the pad a slow, living beat.
                pad.Tone(at, f * 0.9985, chordLength - 0.8, padEnv, 0.12, Wave.Warm, vibratoHz: 0.21 + 0.03 * v, vibratoDepth: 0.0015);
                pad.Tone(at, f * 1.0015, chordLength - 0.8, padEnv, 0.12, Wave.Warm, vibratoHz: 0.17 + 0.02 * v, vibratoDepth: 0.0015);
            }
            Phrase(melody, rng, at, notes);
        }
        LoopEffects.LowPass(pad.Samples, 1400, Rate);
        var echo = LoopEffects.Echo(melody.Samples, Beat * 0.75, 0.38, 2500, Rate);

        var mix = new Track(Rate, Seconds, loops: true);
        for (var i = 0; i < mix.Length; i++)
            mix.Samples[i] = pad.Samples[i] + 0.8f * bass.Samples[i] + melody.Samples[i] + 0.35f * echo[i];
        return mix;
    }

    /// <summary>
    /// Two bars of melody over one chord: a seeded walk on the pentatonic scale, resting now and then, ending on
    /// a note of the chord.
    /// </summary>
    private static void Phrase(Track melody, Rng rng, double at, int[] chord)
    {
        ReadOnlySpan<double> rhythms = [1, 1, 2, 0.5, 0.5, 1.5];
        var step = 8 + rng.Next(4);
        var beat = rng.Next(2) * 0.5;
        while (beat < 7)
        {
            var length = rhythms[rng.Next(rhythms.Length)];
            if (beat + length > 8) length = 8 - beat;
            if (rng.NextDouble() > 0.22)
            {
                var note = Notes.Pentatonic(step);
                if (beat + length >= 7) note = NearestChordTone(note, chord);
                var velocity = 0.35 + 0.15 * rng.NextDouble();
                melody.Pluck(rng, at + beat * Beat, Osc.Midi(note), 2.6, velocity, brightness: 0.35);
            }
            step = Math.Clamp(step + rng.Next(5) - 2, 5, 14);
            beat += length;
        }
    }

    private static int NearestChordTone(int note, int[] chord)
    {
        var best = note;
        var bestDistance = int.MaxValue;
        foreach (var c in chord)
        {
            var pitchClass = c % 12;
            for (var octave = 4; octave <= 7; octave++)
            {
                var candidate = octave * 12 + pitchClass;
                var d = Math.Abs(candidate - note);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = candidate;
                }
            }
        }
        return best;
    }
}
