namespace Game.Sdk;

/// <summary>A rewarded-video event's values. A plain holder: no event is built from it.</summary>
public class TrackVideo
{
    public string Condition { get; set; } = string.Empty;
    public string VideoType { get; set; } = string.Empty;
    public string Level { get; set; } = string.Empty;
}
