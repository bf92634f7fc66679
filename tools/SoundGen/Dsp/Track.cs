namespace SoundGen.Dsp;

/// <summary>
/// A mono float buffer that notes are mixed into. A looping track wraps what runs past its end back to the
/// start, so a tail that crosses the seam is heard at the top of the loop, as when the loop plays again.
/// </summary>
public sealed class Track
{
    public Track(int sampleRate, double seconds, bool loops = false)
    {
        SampleRate = sampleRate;
        Samples = new float[(int)Math.Round(seconds * sampleRate)];
        Loops = loops;
    }

    public int SampleRate { get; }
    public float[] Samples { get; }
    public bool Loops { get; }
    public int Length => Samples.Length;
    public double Seconds => (double)Samples.Length / SampleRate;

    public void Add(int index, double value)
    {
        if (Loops) index = ((index % Length) + Length) % Length;
        else if ((uint)index >= (uint)Length) return;
        Samples[index] += (float)value;
    }

    /// <summary>A tone with an envelope, optional pitch glide (ratio reached by the end of the note) and vibrato.</summary>
    public void Tone(double start, double freq, double length, Envelope env, double gain, Wave wave = Wave.Sine,
        double glide = 1, double vibratoHz = 0, double vibratoDepth = 0)
    {
        var first = (int)Math.Round(start * SampleRate);
        var count = (int)Math.Ceiling(env.Span(length) * SampleRate);
        double phase = 0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var bend = glide == 1 ? 1 : Math.Pow(glide, Math.Min(1, t / Math.Max(length, 1e-6)));
            var vib = vibratoDepth == 0 ? 1 : 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t);
            phase += freq * bend * vib / SampleRate;
            Add(first + i, gain * env.At(t, length) * Osc.Sample(wave, phase));
        }
    }

    /// <summary>
    /// A struck bell or bar: partials at the given frequency ratios, each fading faster the higher it is.
    /// Partials near or past Nyquist are left out rather than folded back as off-key tones.
    /// </summary>
    public void Bell(double start, double freq, double decay, double gain, ReadOnlySpan<double> ratios,
        ReadOnlySpan<double> levels)
    {
        for (var p = 0; p < ratios.Length; p++)
        {
            if (freq * ratios[p] > SampleRate * 0.45) continue;
            var partialDecay = decay / (1 + 0.6 * p);
            Tone(start, freq * ratios[p], partialDecay * 5, Envelope.Pluck(0.002, partialDecay), gain * levels[p]);
        }
    }

    /// <summary>Noise through a band-pass whose centre moves from one frequency to another (a swish).</summary>
    public void Noise(Rng rng, double start, double length, Envelope env, double gain, double fromHz, double toHz, double q)
    {
        var first = (int)Math.Round(start * SampleRate);
        var count = (int)Math.Ceiling(env.Span(length) * SampleRate);
        var filter = Biquad.BandPass(fromHz, q, SampleRate);
        var span = Math.Max(count - 1, 1);
        for (var i = 0; i < count; i++)
        {
            if ((i & 15) == 0)
                filter.SetBandPass(fromHz * Math.Pow(toHz / fromHz, (double)i / span), q, SampleRate);
            var t = (double)i / SampleRate;
            Add(first + i, gain * env.At(t, length) * filter.Process(rng.NextSigned()));
        }
    }

    /// <summary>A plucked string (Karplus-Strong): noise in a tuned delay loop that a low-pass slowly dulls.</summary>
    public void Pluck(Rng rng, double start, double freq, double seconds, double gain, double brightness = 0.5)
    {
        // The averaging step delays half a sample, so the loop is half a sample shorter than the period.
        var period = Math.Max(2, (int)Math.Round(SampleRate / freq - 0.5));
        var line = new double[period];
        var soften = new OnePole(2000 + 6000 * brightness, SampleRate);
        for (var i = 0; i < period; i++) line[i] = soften.LowPass(rng.NextSigned());
        var first = (int)Math.Round(start * SampleRate);
        var count = (int)(seconds * SampleRate);
        var fade = Math.Min(count, SampleRate / 20);
        var damping = 0.4985 + 0.0012 * brightness;
        for (var i = 0; i < count; i++)
        {
            var k = i % period;
            var next = line[(k + 1) % period];
            var y = line[k];
            line[k] = damping * (y + next);
            var tail = i >= count - fade ? (double)(count - i) / fade : 1;
            Add(first + i, gain * y * tail);
        }
    }

    public void Scale(double gain)
    {
        for (var i = 0; i < Length; i++) Samples[i] = (float)(Samples[i] * gain);
    }
}
