using Engine.UI;

namespace Game.Core.Extensions;

public static class UITextExtention
{
    /// <summary>Puts a text into a label through the localizer's right-to-left re-wrap; empty for an empty text.</summary>
    public static void SetText(this Text? tcom, string? text)
    {
        if (tcom is null) return;
        if (string.IsNullOrEmpty(text)) tcom.text = string.Empty;
        else tcom.text = TextLocalizers.Current is { } localizer ? localizer.GetARText(text, tcom) : text;
    }
}
