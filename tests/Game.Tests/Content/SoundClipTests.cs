/*
 * Checks the audio files on disk for format, length, level and loop quality. SoundFiles lists the
 * folder and supplies the theory rows, SoundDecoded turns a file into float samples, and
 * SoundMeasure reduces those samples to numbers that are compared with the limits below. Each test
 * decodes its own clip, so the tests can run in any order.
 */
using SoundGen.Clips;

namespace Game.Tests.Content;

/// <summary>The shipped clips, read back through the game's audio library.</summary>
public sealed class SoundClipTests
{
    /// <summary>
    /// A linear peak of about 0.891, so a clip that reaches 0.9 of full scale fails.
    /// </summary>
    private const double PeakLimitDb = -1;
    private const double EffectTargetDb = -18;
    /// <summary>
    /// Allowed distance on either side of the target: effects must measure from -21 to -15 dB, both
    /// ends included.
    /// </summary>
    private const double EffectBandDb = 3;
    private const double DcLimit = 0.001;

    [Fact]
    public void AudioFolder_HoldsExactlyTheGeneratedClips()
    {
        var expected = new List<string>();
        foreach (var clip in ClipCatalog.All) expected.Add(clip.RelativeFile);
        // SoundFiles.All sorts the same way, and the lists are compared in order, so a missing,
        // extra or renamed file fails.
        expected.Sort(StringComparer.Ordinal);
        Assert.Equal(expected, SoundFiles.All());
    }

    [Theory]
    [MemberData(nameof(SoundFiles.Effects), MemberType = typeof(SoundFiles))]
    public void Effect_IsShortSixteenBitMonoWav(string file)
    {
        Assert.EndsWith(".wav", file);
        var clip = SoundDecoded.Load(SoundFiles.FullPath(file));
        Assert.Equal(1, clip.Channels);
        Assert.Equal(16, clip.SampleSize);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(clip.Seconds, 0.03, 3);
    }

    [Theory]
    [MemberData(nameof(SoundFiles.Music), MemberType = typeof(SoundFiles))]
    public void Music_IsAboutAMinuteOfQoa(string file)
    {
        Assert.EndsWith(".qoa", file);
        var clip = SoundDecoded.Load(SoundFiles.FullPath(file));
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Seconds, 50, 70);
    }

    [Theory]
    [MemberData(nameof(SoundFiles.Every), MemberType = typeof(SoundFiles))]
    public void Clip_HasNoClippingAndNoDcOffset(string file)
    {
        var clip = SoundDecoded.Load(SoundFiles.FullPath(file));
        Assert.True(SoundMeasure.Db(SoundMeasure.Peak(clip.Samples)) < PeakLimitDb,
            $"{file} peaks at {SoundMeasure.Db(SoundMeasure.Peak(clip.Samples)):F2} dBFS");
        Assert.InRange(SoundMeasure.Mean(clip.Samples), -DcLimit, DcLimit);
    }

    [Theory]
    [MemberData(nameof(SoundFiles.Effects), MemberType = typeof(SoundFiles))]
    public void Effect_LoudnessIsWithinTheSharedBand(string file)
    {
        var clip = SoundDecoded.Load(SoundFiles.FullPath(file));
        // Uses the loudest 50 ms rather than the whole clip, so a long quiet tail does not lower
        // the result.
        var level = SoundMeasure.Db(SoundMeasure.LoudestWindowRms(clip.Samples, clip.SampleRate));
        Assert.InRange(level, EffectTargetDb - EffectBandDb, EffectTargetDb + EffectBandDb);
    }

    [Theory]
    [MemberData(nameof(SoundFiles.Effects), MemberType = typeof(SoundFiles))]
    public void Effect_StartsAndEndsAtSilence(string file)
    {
        var s = SoundDecoded.Load(SoundFiles.FullPath(file)).Samples;
        // One 16-bit step or two of rounding is silence; a click would be far above.
        const float quiet = 0.002f;
        Assert.InRange(s[0], -quiet, quiet);
        Assert.InRange(s[^1], -quiet, quiet);
    }

    [Theory]
    [MemberData(nameof(SoundFiles.Music), MemberType = typeof(SoundFiles))]
    public void MusicLoop_EndJoinsTheStartWithoutAJump(string file)
    {
        var clip = SoundDecoded.Load(SoundFiles.FullPath(file));
        // First and last sample are neighbours in time only in a mono clip, which
        // Music_IsAboutAMinuteOfQoa asserts.
        var s = clip.Samples;
        // Played on, the loop goes from its last sample to its first: that step must look like any other step.
        var seam = Math.Abs(s[0] - s[^1]);
        // The limit comes from the clip itself: about one step in a thousand is larger than this
        // quantile.
        Assert.True(seam <= SoundMeasure.StepQuantile(s, 0.999), $"seam step {seam}");
        // Nor faded out and in again: the music still sounds on both sides of the seam.
        var window = clip.SampleRate / 50;
        // Each 20 ms edge window (882 samples at 44100 Hz) may be at most 30 dB, about 1/32 in
        // amplitude, below the whole loop.
        var overall = SoundMeasure.Db(SoundMeasure.Rms(s));
        Assert.True(SoundMeasure.Db(SoundMeasure.Rms(s.AsSpan(s.Length - window))) > overall - 30, "silent before the seam");
        Assert.True(SoundMeasure.Db(SoundMeasure.Rms(s.AsSpan(0, window))) > overall - 30, "silent after the seam");
    }
}
