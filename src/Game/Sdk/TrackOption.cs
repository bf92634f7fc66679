/*
 * Holds one set of option values as text, each starting as the empty string, so a reader meets ""
 * and not null for anything left unset, and switches and amounts alike must be parsed before use.
 */
namespace Game.Sdk;

/// <summary>The options snapshot's values. A plain holder: no event is built from it.</summary>
public class TrackOption
{
    public string Level { get; set; } = string.Empty;
    public string Journeylevel { get; set; } = string.Empty;
    public string ShuffleAmount { get; set; } = string.Empty;
    public string HintAmount { get; set; } = string.Empty;
    public string Highlight { get; set; } = string.Empty;
    public string SpecialMatch { get; set; } = string.Empty;
    public string AllCombo { get; set; } = string.Empty;
    public string AutoZoom { get; set; } = string.Empty;
    public string Tiles { get; set; } = string.Empty;
    public string Background { get; set; } = string.Empty;
}
