using Engine.UI;

namespace Game.Core.Extensions;

public static class UITextExtention
{
    /// <summary>
    /// Puts a text into a label the way the localizer would for a left-to-right language: unchanged, and empty for
    /// an empty text. The right-to-left re-wrap joins when the localizer exists.
    /// </summary>
    public static void SetText(this Text? tcom, string? text)
    {
        if (tcom is null) return;
        tcom.text = string.IsNullOrEmpty(text) ? string.Empty : text;
    }
}
