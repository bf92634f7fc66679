namespace Game.Sdk;

/// <summary>The app-start event's values. A plain holder: no event is built from it.</summary>
public class TrackAppStart
{
    public string MaxContinueRunDay { get; set; } = string.Empty;
    public string Step { get; set; } = string.Empty;
}
