using SoundGen;
using SoundGen.Clips;
using SoundGen.Dsp;
using SoundGen.Formats;

namespace Game.Tests.Content;

/// <summary>The generator itself: repeatable output, and a QOA encoder the game's audio library can read.</summary>
public sealed class SoundGenTests
{
    private static readonly Lazy<(short[] Pcm, int Rate)> _musicPcm =
        new(() => Generator.RenderPcm(ClipCatalog.Find(ClipCatalog.BackgroundMusic)!));

    /// <summary>
    /// Two seconds built like the music (seeded plucks, the loop filters, loop mastering, QOA): the minute-long
    /// loop is rendered once per run, for the shipped-file check, never twice to compare.
    /// </summary>
    private static readonly ClipRecipe _shortLoop = new("Audio/Music/test_loop", ClipKind.MusicLoop, rng =>
    {
        var melody = new Track(MusicLoop.Rate, 2, loops: true);
        for (var i = 0; i < 6; i++)
            melody.Pluck(rng, i * 0.3, Osc.Midi(60 + 2 * rng.Next(6)), 1.2, 0.4 + 0.1 * rng.NextDouble(), brightness: 0.35);
        var echo = LoopEffects.Echo(melody.Samples, 0.35, 0.38, 2500, MusicLoop.Rate);
        LoopEffects.LowPass(melody.Samples, 1400, MusicLoop.Rate);
        for (var i = 0; i < melody.Length; i++) melody.Samples[i] += 0.35f * echo[i];
        return melody;
    });

    [Theory]
    [InlineData("Audio/Sfx/shuffle")] // noise from the seeded generator
    [InlineData("Audio/Sfx/combo_5_c")]
    [InlineData("Audio/Music/test_loop")] // pluck noise, loop filters and the QOA encoder
    public void TwoRendersOfAClip_AreTheSameBytes(string resourcePath)
    {
        var clip = resourcePath == _shortLoop.ResourcePath ? _shortLoop : ClipCatalog.Find(resourcePath)!;
        Assert.Equal(Generator.Render(clip), Generator.Render(clip));
    }

    [Fact]
    public void ShippedEffects_AreWhatTheGeneratorMakesNow()
    {
        // Within a step or two of 16-bit rounding, so another maths library's last digit does not count as stale.
        const float tolerance = 2.5f / 32768;
        foreach (var clip in ClipCatalog.All)
        {
            if (clip.Kind != ClipKind.Effect) continue;
            var shipped = SoundDecoded.Load(SoundFiles.FullPath(clip.RelativeFile)).Samples;
            var (pcm, _) = Generator.RenderPcm(clip);
            var fresh = ToFloat(pcm);
            Assert.True(shipped.Length == fresh.Length, $"{clip.RelativeFile} is stale: run tools/SoundGen");
            for (var i = 0; i < fresh.Length; i++)
                Assert.True(Math.Abs(shipped[i] - fresh[i]) <= tolerance, $"{clip.RelativeFile} is stale: run tools/SoundGen");
        }
    }

    [Fact]
    public void ShippedMusic_DecodesCloseToTheRenderedLoop()
    {
        var (pcm, rate) = _musicPcm.Value;
        var decoded = SoundDecoded.Load(SoundFiles.FullPath(ClipCatalog.BackgroundMusic + ".qoa"));
        Assert.Equal(rate, decoded.SampleRate);
        Assert.Equal(pcm.Length, decoded.Samples.Length);
        // QOA is lossy; a stale file would be a different tune altogether, far below this.
        Assert.True(SoundMeasure.SnrDb(ToFloat(pcm), decoded.Samples) > 30, "the music is stale: run tools/SoundGen");
    }

    public static TheoryData<string, int> QoaFixtures() => new()
    {
        { "one sample", 1 },
        { "short last slice", 19 },
        { "one frame exactly", QoaEncoder.FrameLength },
        { "second frame with a short slice", QoaEncoder.FrameLength + 21 },
        { "several frames", 3 * QoaEncoder.FrameLength + 7 },
    };

    [Theory]
    [MemberData(nameof(QoaFixtures))]
    public void QoaEncoder_RoundTripsThroughRaylib(string name, int length)
    {
        var pcm = new short[length];
        for (var i = 0; i < length; i++)
            pcm[i] = (short)(12000 * Math.Sin(i * 0.031) + 6000 * Math.Sin(i * 0.47));
        var decoded = SoundDecoded.FromMemory(".qoa", QoaEncoder.Encode(pcm, 22050, loops: false));
        Assert.Equal(22050, decoded.SampleRate);
        Assert.Equal(length, decoded.Samples.Length);
        if (length > 100) Assert.True(SoundMeasure.SnrDb(ToFloat(pcm), decoded.Samples) > 25, name);
    }

    [Fact]
    public void QoaEncoder_KeepsAFullScaleSquareInRange()
    {
        var pcm = new short[4000];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (i / 50 % 2 == 0) ? short.MaxValue : short.MinValue;
        var decoded = SoundDecoded.FromMemory(".qoa", QoaEncoder.Encode(pcm, 44100, loops: true)).Samples;
        // Overshoot past full scale would wrap to the other sign if the encoder did not clamp; the few samples
        // after each edge are the predictor catching up, as in any QOA stream.
        for (var i = 0; i < pcm.Length; i++)
        {
            if (i % 50 < 10) continue;
            Assert.True(Math.Sign(decoded[i]) == Math.Sign(pcm[i]) && Math.Abs(decoded[i]) > 0.9f, $"sample {i}: {decoded[i]}");
        }
    }

    [Fact]
    public void QoaLoop_StartsFromTheStateItsEndLeaves()
    {
        // A loud loop whose end runs straight into its start: warmed, the first samples decode as closely as any.
        var pcm = new short[2 * QoaEncoder.FrameLength];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)(20000 * Math.Cos(2 * Math.PI * 40 * i / pcm.Length));
        var warm = SoundDecoded.FromMemory(".qoa", QoaEncoder.Encode(pcm, 44100, loops: true)).Samples;
        var head = ToFloat(pcm.AsSpan(0, 40));
        Assert.True(SoundMeasure.SnrDb(head, warm.AsSpan(0, 40)) > 30);
    }

    private static float[] ToFloat(ReadOnlySpan<short> pcm)
    {
        var f = new float[pcm.Length];
        // Raylib scales 16-bit samples by 1/32767.
        for (var i = 0; i < pcm.Length; i++) f[i] = pcm[i] / 32767f;
        return f;
    }
}
