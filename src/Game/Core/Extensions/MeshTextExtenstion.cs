using Engine.UI;

namespace Game.Core.Extensions;

public static class MeshTextExtenstion
{
    /// <summary>The text of the label's localized key when it carries one (null for a missing key), else its own text.</summary>
    public static string? GetLocalText(this Text? label)
    {
        if (label is null) return null;
        return TextLocalizers.Current is { } localizer && localizer.TryGetKeyText(label, out var text) ? text : label.text;
    }
}
