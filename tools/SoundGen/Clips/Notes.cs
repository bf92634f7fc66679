namespace SoundGen.Clips;

/// <summary>The game's palette: a major pentatonic on C, which keeps every combination of sounds consonant.</summary>
public static class Notes
{
    public const int EffectRate = 22050;

    /// <summary>C major pentatonic from C4 upward, as MIDI notes.</summary>
    public static int Pentatonic(int step)
    {
        ReadOnlySpan<int> degrees = [0, 2, 4, 7, 9];
        var octave = Math.DivRem(step, 5, out var d);
        if (d < 0)
        {
            d += 5;
            octave--;
        }
        return 60 + 12 * octave + degrees[d];
    }
}
