namespace Engine.Text;

/// <summary>How a text is laid out in its box.</summary>
public record struct TextStyle()
{
    public float FontSize { get; set; } = 32f;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;
    public bool Wrap { get; set; } = true;
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;
    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Smallest size <see cref="TextOverflow.Shrink"/> goes down to.</summary>
    public float MinFontSize { get; set; } = 8f;
    /// <summary>Reads "&lt;sprite=N&gt;" and "&lt;color=#RRGGBB&gt;"; other tags are removed. Off: every character is text.</summary>
    public bool RichText { get; set; } = true;
    /// <summary>
    /// A wrapped text takes the narrowest width that keeps its line count, so its lines come out even and no lone
    /// word is left on the last one.
    /// </summary>
    public bool BalanceLines { get; set; }
}
