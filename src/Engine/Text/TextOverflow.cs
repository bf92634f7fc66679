namespace Engine.Text;

/// <summary>What a text does when it does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Runs past the box.</summary>
    Overflow,
    /// <summary>Lines and characters that do not fit are left out.</summary>
    Truncate,
    /// <summary>As truncate, the last shown line ending in "…".</summary>
    Ellipsis,
    /// <summary>The size goes down (to <see cref="TextStyle.MinFontSize"/>) until the text fits.</summary>
    Shrink,
}
