using SoundGen.Dsp;

namespace SoundGen.Mastering;

/// <summary>
/// Finishes a rendered clip: no DC, soft edges, a matched level and a peak ceiling, then 16-bit samples.
/// </summary>
public static class Master
{
    /// <summary>Short-term RMS every effect is brought to.</summary>
    public const double EffectTargetDb = -18;
    /// <summary>Music sits under the effects.</summary>
    public const double MusicTargetDb = -22;
    /// <summary>Peaks stay below this, with room under the -1 dBFS limit for rounding and resampling.</summary>
    public const double CeilingDb = -1.5;

    public const double FadeInSeconds = 0.003;
    public const double FadeOutSeconds = 0.015;

    /// <summary>An effect: DC removed, faded in and out, levelled to <see cref="EffectTargetDb"/>.</summary>
    public static short[] Effect(Track track)
    {
        var s = track.Samples;
        RemoveDc(s, track.SampleRate);
        Level(s, track.SampleRate, EffectTargetDb);
        Fade(s, track.SampleRate);
        return ToPcm16(s);
    }

    /// <summary>
    /// A loop: no fades (the end runs on into the start); its DC is removed by subtracting the mean, which
    /// keeps the seam intact where a filter would start cold.
    /// </summary>
    public static short[] Loop(Track track)
    {
        var s = track.Samples;
        var mean = (float)Loudness.Mean(s);
        for (var i = 0; i < s.Length; i++) s[i] -= mean;
        Level(s, track.SampleRate, MusicTargetDb);
        return ToPcm16(s);
    }

    private static void RemoveDc(float[] s, int rate)
    {
        var hp = new OnePole(15, rate);
        for (var i = 0; i < s.Length; i++) s[i] = (float)hp.HighPass(s[i]);
        var mean = (float)Loudness.Mean(s);
        for (var i = 0; i < s.Length; i++) s[i] -= mean;
    }

    /// <summary>
    /// Gain to the target; where peaks would pass the ceiling, a soft knee rounds them off and the level is
    /// measured again. A final plain scale guarantees the ceiling whatever the clip.
    /// </summary>
    private static void Level(float[] s, int rate, double targetDb)
    {
        var ceiling = Loudness.FromDb(CeilingDb);
        for (var pass = 0; pass < 6; pass++)
        {
            var level = Loudness.ShortTermRms(s, rate);
            if (level <= 0) return;
            var gain = Loudness.FromDb(targetDb) / level;
            for (var i = 0; i < s.Length; i++) s[i] = (float)(s[i] * gain);
            if (Loudness.Peak(s) <= ceiling) break;
            SoftLimit(s, ceiling);
        }
        var peak = Loudness.Peak(s);
        if (peak > ceiling)
        {
            var down = ceiling / peak;
            for (var i = 0; i < s.Length; i++) s[i] = (float)(s[i] * down);
        }
    }

    private static void SoftLimit(float[] s, double ceiling)
    {
        var knee = ceiling * 0.6;
        var room = ceiling - knee;
        for (var i = 0; i < s.Length; i++)
        {
            var a = Math.Abs(s[i]);
            if (a <= knee) continue;
            var shaped = knee + room * Math.Tanh((a - knee) / room);
            s[i] = (float)(Math.Sign(s[i]) * shaped);
        }
    }

    /// <summary>Raised-cosine fades so no clip starts or stops on a step.</summary>
    private static void Fade(float[] s, int rate)
    {
        var inCount = Math.Min(s.Length / 2, (int)(FadeInSeconds * rate));
        var outCount = Math.Min(s.Length / 2, (int)(FadeOutSeconds * rate));
        for (var i = 0; i < inCount; i++) s[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / inCount));
        for (var i = 0; i < outCount; i++)
            s[s.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / outCount));
    }

    private static short[] ToPcm16(float[] s)
    {
        var pcm = new short[s.Length];
        for (var i = 0; i < s.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(s[i] * 32767.0), -32767, 32767);
        return pcm;
    }
}
