/*
 * Holds one text per button, grouped by name prefix into tabs, main screen, normal game, journey
 * game, daily screen and options. Each starts as an empty string, so a reader meets no null before
 * something is assigned. The setters check nothing and link no two values, so whoever fills the
 * holder decides what a text says.
 */
namespace Game.Sdk;

/// <summary>Button flags of the menus, the play screens and the options. A plain holder: no event is built from it.</summary>
public class TrackButton
{
    public string TabDaily { get; set; } = string.Empty;
    public string TabMain { get; set; } = string.Empty;
    public string TabRank { get; set; } = string.Empty;
    public string MainPersonal { get; set; } = string.Empty;
    public string MainTrophies { get; set; } = string.Empty;
    public string MainOption { get; set; } = string.Empty;
    public string MainTask { get; set; } = string.Empty;
    /// <summary>
    /// The spelling is part of the public name, so readers and writers have to use it as it stands.
    /// </summary>
    public string MianJourney { get; set; } = string.Empty;
    public string NormalTheme { get; set; } = string.Empty;
    public string NormalOption { get; set; } = string.Empty;
    public string NormalShuffle { get; set; } = string.Empty;
    public string NormalHint { get; set; } = string.Empty;
    public string NormalReverse { get; set; } = string.Empty;
    public string NormalMain { get; set; } = string.Empty;
    public string NormalFailShuffle { get; set; } = string.Empty;
    public string NormalFailRestart { get; set; } = string.Empty;
    /// <summary>
    /// The journey group repeats the normal one, except that JourneyHome stands where the normal
    /// group has NormalMain.
    /// </summary>
    public string JourneyTheme { get; set; } = string.Empty;
    public string JourneyOption { get; set; } = string.Empty;
    public string JourneyShuffle { get; set; } = string.Empty;
    public string JourneyHint { get; set; } = string.Empty;
    public string JourneyReverse { get; set; } = string.Empty;
    public string JourneyHome { get; set; } = string.Empty;
    public string JourneyFailShuffle { get; set; } = string.Empty;
    public string JourneyFailRestart { get; set; } = string.Empty;
    public string DailyTrophies { get; set; } = string.Empty;
    /// <summary>
    /// Opening and closing are separate texts for music, sound and vibration, and setting one
    /// leaves its partner as it was.
    /// </summary>
    public string OptionOpenMusic { get; set; } = string.Empty;
    public string OptionCloseMusic { get; set; } = string.Empty;
    public string OptionOpenSound { get; set; } = string.Empty;
    public string OptionCloseSound { get; set; } = string.Empty;
    public string OptionOpenVibration { get; set; } = string.Empty;
    public string OptionCloseVibration { get; set; } = string.Empty;
    public string JourneyTrophies { get; set; } = string.Empty;
}
