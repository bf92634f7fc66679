using Raylib_cs;

namespace Game.Tests.Content;

/// <summary>
/// A clip as the game's audio library reads it: Raylib decodes the file (WAV or QOA) into float samples. Using
/// the real loader means a clip that passes here is one the game can play.
/// </summary>
public sealed record SoundDecoded(int SampleRate, int Channels, int SampleSize, float[] Samples)
{
    public double Seconds => (double)Samples.Length / SampleRate / Channels;

    public static unsafe SoundDecoded Load(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var wave = Raylib.LoadWave(path);
        try
        {
            return FromWave(wave, path);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    /// <summary>Decodes bytes of a file type (".qoa", ".wav") held in memory.</summary>
    public static unsafe SoundDecoded FromMemory(string extension, byte[] bytes)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var wave = Raylib.LoadWaveFromMemory(extension, bytes);
        try
        {
            return FromWave(wave, "memory" + extension);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    private static unsafe SoundDecoded FromWave(Wave wave, string name)
    {
        if (!Raylib.IsWaveValid(wave)) throw new InvalidDataException($"Raylib could not decode {name}");
        // Raylib-cs calls the frame count SampleCount; the float copy holds frames x channels.
        var count = checked((int)(wave.SampleCount * wave.Channels));
        var samples = new float[count];
        var data = Raylib.LoadWaveSamples(wave);
        try
        {
            new ReadOnlySpan<float>(data, count).CopyTo(samples);
        }
        finally
        {
            Raylib.UnloadWaveSamples(data);
        }
        return new SoundDecoded((int)wave.SampleRate, (int)wave.Channels, (int)wave.SampleSize, samples);
    }
}
