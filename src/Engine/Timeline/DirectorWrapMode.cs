namespace Engine.Timeline;

/// <summary>What a director does when its playhead reaches the end.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stay on the last frame, still playing.</summary>
    Hold = 0,
    Loop = 1,
    /// <summary>Stop (and raise the stopped notice).</summary>
    None = 2,
}
