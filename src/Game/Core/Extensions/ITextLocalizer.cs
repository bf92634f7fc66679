using Engine.UI;

namespace Game.Core.Extensions;

/// <summary>
/// The localizer as the label extensions see it. The window framework installs its localizer here at start-up;
/// until then texts pass unchanged.
/// </summary>
public interface ITextLocalizer
{
    /// <summary>The text as the label should show it (re-wrapped for a right-to-left language).</summary>
    string GetARText(string? srcText, Text label);

    /// <summary>True when the label carries a localized key; <paramref name="text"/> is then its text, null when missing.</summary>
    bool TryGetKeyText(Text label, out string? text);
}
