namespace Engine.Timeline;

public enum DirectorUpdateMode
{
    GameTime = 0,
    UnscaledGameTime = 1,
    /// <summary>Time moves only when code sets it and calls Evaluate.</summary>
    Manual = 2,
}
