namespace SoundGen.Clips;

public enum ClipKind
{
    /// <summary>A short sound: 16-bit mono WAV, levelled with the other effects.</summary>
    Effect,
    /// <summary>A streamed loop: QOA, no fades, the end joins the start.</summary>
    MusicLoop,
}
