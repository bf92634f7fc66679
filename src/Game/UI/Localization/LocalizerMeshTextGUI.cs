namespace Game.UI.Localization;

/// <summary>Shows the localizer's text of a key on the text-mesh label of its object (the engine draws both kinds with one label).</summary>
public sealed class LocalizerMeshTextGUI : LocalizerTextGUIBase
{
}
