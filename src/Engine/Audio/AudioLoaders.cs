using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// The content loader of <see cref="AudioClip"/>: ".wav", ".ogg", ".qoa" (then ".mp3", ".flac"). Clips under a
/// "Music" folder stream; every other clip is a sound held in memory.
/// </summary>
public static class AudioLoaders
{
    public static void Register() => Resources.RegisterLoader(new ClipLoader());

    public static AudioClipKind KindFor(string resourcePath) =>
        resourcePath.StartsWith("Music/", StringComparison.OrdinalIgnoreCase) ||
        resourcePath.Contains("/Music/", StringComparison.OrdinalIgnoreCase)
            ? AudioClipKind.Music
            : AudioClipKind.Sound;

    private sealed class ClipLoader : IAssetLoader<AudioClip>
    {
        public IReadOnlyList<string> Extensions { get; } = [".wav", ".ogg", ".qoa", ".mp3", ".flac"];

        public AudioClip? Load(string resourcePath, string fullPath)
        {
            var backend = AudioUpdater.Current;
            if (backend == null)
            {
                EngineLog.Error($"Cannot load \"{resourcePath}\": the host has no audio back end.");
                return null;
            }
            var clip = backend.Load(fullPath, KindFor(resourcePath));
            if (clip != null) clip.Backend = backend;
            return clip;
        }
    }
}
