namespace Engine.Text;

/// <summary>
/// Glyph metrics of one font, in units of the font size: a font of size S has ascent + descent = S (the size Raylib
/// rasterises at), so the same numbers lay text out headless and in the window.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Above the baseline, positive.</summary>
    float Ascent { get; }
    /// <summary>Below the baseline, positive.</summary>
    float Descent { get; }
    float LineGap { get; }
    /// <summary>Height of the capital letters; 0 when unknown.</summary>
    float CapHeight => 0f;
    bool HasGlyph(int codepoint);
    float Advance(int codepoint);
}
