using SoundGen.Dsp;

namespace SoundGen.Clips;

/// <summary>
/// One clip the game loads: its resource path (under the content folder, no extension), its kind and how it
/// is rendered. The render gets a generator seeded from the path.
/// </summary>
public sealed record ClipRecipe(string ResourcePath, ClipKind Kind, Func<Rng, Track> Render)
{
    public string Extension => Kind == ClipKind.MusicLoop ? ".qoa" : ".wav";

    public string RelativeFile => ResourcePath + Extension;
}
