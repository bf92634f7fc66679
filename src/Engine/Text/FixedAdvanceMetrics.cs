namespace Engine.Text;

/// <summary>
/// Metrics without a font file: narrow characters advance half the size, wide (CJK, full-width) ones the whole size;
/// ascent 0.8, descent 0.2, no line gap. Tests lay text out with it, so their numbers never depend on the machine.
/// </summary>
public sealed class FixedAdvanceMetrics : IFontMetrics
{
    public static readonly FixedAdvanceMetrics Instance = new();

    public float Ascent => 0.8f;
    public float Descent => 0.2f;
    public float LineGap => 0f;

    public bool HasGlyph(int codepoint) => codepoint >= 0x20 && codepoint != 0x7F;

    public float Advance(int codepoint) => IsWide(codepoint) ? 1f : 0.5f;

    /// <summary>East-Asian wide ranges; line breaks are allowed around these characters.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x115F
            or >= 0x2E80 and <= 0xA4CF
            or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFF60
            or >= 0xFFE0 and <= 0xFFE6
            or >= 0x20000 and <= 0x3FFFD;
}
