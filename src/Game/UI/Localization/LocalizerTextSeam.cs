/*
 * Lets the label extensions reach the localizer: Install registers one instance unless another is
 * already set, and its calls are passed on to Localizer.
 */
using Engine.UI;
using Game.Core.Extensions;

namespace Game.UI.Localization;

/// <summary>The label extensions' view of <see cref="Localizer"/>; <see cref="Install"/> runs at start-up.</summary>
public sealed class LocalizerTextSeam : ITextLocalizer
{
    public static void Install() => TextLocalizers.Current ??= new LocalizerTextSeam();

    public string GetARText(string? srcText, Text label) => Localizer.GetARText(srcText, label);

    public bool TryGetKeyText(Text label, out string? text)
    {
        text = null;
        if (label.GetComponent<LocalizerMeshTextGUI>() is not { } key) return false;
        text = Localizer.Get(key.LocalizerTextID, false);
        // True means the label has a key component; the text may still be null when the key is not
        // found.
        return true;
    }
}
