/*
 * Collects the texts of one daily-challenge game, from click and start through the help used to
 * the result, each an empty string until assigned.
 */
namespace Game.Sdk;

/// <summary>A daily-challenge game's event values. A plain holder: no event is built from it.</summary>
public class TrackDailyGame
{
    public string DailyClick { get; set; } = string.Empty;
    public string DailyStart { get; set; } = string.Empty;
    /// <summary>
    /// Amounts are held as text as well, so a writer converts its numbers first, and an amount not
    /// yet assigned reads as empty, not as "0".
    /// </summary>
    public string ShuffleAmount { get; set; } = string.Empty;
    public string HintAmount { get; set; } = string.Empty;
    public string Back { get; set; } = string.Empty;
    public string Time { get; set; } = string.Empty;
    public string UseShuffle { get; set; } = string.Empty;
    public string UseHint { get; set; } = string.Empty;
    public string UseReverse { get; set; } = string.Empty;
    public string Restart { get; set; } = string.Empty;
    public string Revive { get; set; } = string.Empty;
    public string ReviveVideo { get; set; } = string.Empty;
    public string Collection { get; set; } = string.Empty;
    public string Success { get; set; } = string.Empty;
    public string Matches { get; set; } = string.Empty;
    public string Tiles { get; set; } = string.Empty;
    public string Background { get; set; } = string.Empty;
}
