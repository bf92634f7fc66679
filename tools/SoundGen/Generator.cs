using SoundGen.Clips;
using SoundGen.Dsp;
using SoundGen.Formats;
using SoundGen.Mastering;

namespace SoundGen;

/// <summary>Renders clips to file bytes and writes them under a content folder.</summary>
public static class Generator
{
    /// <summary>The finished file of one clip; the same bytes on every run.</summary>
    public static byte[] Render(ClipRecipe clip)
    {
        var (pcm, rate) = RenderPcm(clip);
        return clip.Kind == ClipKind.MusicLoop
            ? QoaEncoder.Encode(pcm, rate, loops: true)
            : WavWriter.Encode(pcm, rate);
    }

    /// <summary>The finished samples of one clip, before they are put into a file.</summary>
    public static (short[] Pcm, int SampleRate) RenderPcm(ClipRecipe clip)
    {
        var track = clip.Render(Rng.ForName(clip.ResourcePath));
        var pcm = clip.Kind == ClipKind.MusicLoop ? Master.Loop(track) : Master.Effect(track);
        return (pcm, track.SampleRate);
    }

    /// <summary>Writes every clip; returns the files written, relative to the content folder.</summary>
    public static IReadOnlyList<(string File, int Bytes)> WriteAll(string contentRoot, IEnumerable<ClipRecipe> clips)
    {
        var written = new List<(string, int)>();
        foreach (var clip in clips)
        {
            var bytes = Render(clip);
            var path = Path.Combine(contentRoot, clip.RelativeFile.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            written.Add((clip.RelativeFile, bytes.Length));
        }
        return written;
    }
}
