namespace Game.Sdk;

/// <summary>An exception event's values. A plain holder: no event is built from it.</summary>
public class TrackException
{
    public string Exception { get; set; } = string.Empty;
    public string Type { get; set; } = string.Empty;
}
