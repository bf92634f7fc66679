namespace Game.Sdk;

/// <summary>An interstitial event's values. A plain holder: no event is built from it.</summary>
public class TrackInter
{
    public string Condition { get; set; } = string.Empty;
    public string InterType { get; set; } = string.Empty;
    public string Level { get; set; } = string.Empty;
}
