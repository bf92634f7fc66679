/*
 * Holds one normal game's figures as plain text, with nothing computed, parsed or checked here.
 * Each property starts as the empty string, so a value that was not set reads as "" and not as
 * null. The properties are independent: setting one leaves the others as they were.
 */
namespace Game.Sdk;

/// <summary>A normal game's event values. A plain holder: no event is built from it.</summary>
public class TrackNormalGame
{
    public string NormalStart { get; set; } = string.Empty;
    /// <summary>
    /// Amounts are text too, so adding or ordering them needs a parse first, with "" handled:
    /// compared as ordinal strings, "10" comes before "9".
    /// </summary>
    public string ShuffleAmount { get; set; } = string.Empty;
    public string HintAmount { get; set; } = string.Empty;
    public string Level { get; set; } = string.Empty;
    public string Back { get; set; } = string.Empty;
    public string Time { get; set; } = string.Empty;
    public string UseShuffle { get; set; } = string.Empty;
    public string UseHint { get; set; } = string.Empty;
    public string UseReverse { get; set; } = string.Empty;
    public string Restart { get; set; } = string.Empty;
    public string Revive { get; set; } = string.Empty;
    public string ReviveVideo { get; set; } = string.Empty;
    public string Success { get; set; } = string.Empty;
    public string Difficulty { get; set; } = string.Empty;
    public string Matches { get; set; } = string.Empty;
    public string NewLevelStrategyID { get; set; } = string.Empty;
    public string NewLevelID { get; set; } = string.Empty;
    public string Tiles { get; set; } = string.Empty;
    public string Background { get; set; } = string.Empty;
    public string HighestCombos { get; set; } = string.Empty;
    public string TileCount { get; set; } = string.Empty;
    public string SpecialMatchTile { get; set; } = string.Empty;
    public string FireCrackerTile { get; set; } = string.Empty;
    public string AllCombo { get; set; } = string.Empty;
    public string FailTile { get; set; } = string.Empty;
}
