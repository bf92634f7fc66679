namespace Game.State;

/// <summary>The player's settings as the board reads them.</summary>
public class SettingsManager
{
    public bool AutoCompleteOn { get; set; } = true;
    public bool AutoMatchOn { get; set; } = true;
    public bool HighlightTilesOn { get; set; }
    public bool VibrateOn { get; set; } = true;

    public virtual bool IsAutoCompleteOn() => AutoCompleteOn;

    public virtual bool IsAutoMatchOn() => AutoMatchOn;

    public virtual bool IsHighlightTilesOn() => HighlightTilesOn;
}
