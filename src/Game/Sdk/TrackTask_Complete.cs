namespace Game.Sdk;

/// <summary>The task-completed event's value. A plain holder: no event is built from it.</summary>
public class TrackTask_Complete
{
    public string TaskComplete { get; set; } = string.Empty;
}
