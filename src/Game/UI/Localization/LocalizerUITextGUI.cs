using Engine.UI;

namespace Game.UI.Localization;

/// <summary>Shows the localizer's text of a key on the plain label of its object.</summary>
public sealed class LocalizerUITextGUI : LocalizerTextGUIBase
{
    public string GetLocalizeredText() => LocalizedText();

    // The plain label measures in whole points.
    protected override float WrapFontSize(Text label) => (int)label.FontSize;
}
