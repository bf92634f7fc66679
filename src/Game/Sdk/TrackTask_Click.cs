namespace Game.Sdk;

/// <summary>The task-click event's value. A plain holder: no event is built from it.</summary>
public class TrackTask_Click
{
    public string TaskClick { get; set; } = string.Empty;
}
