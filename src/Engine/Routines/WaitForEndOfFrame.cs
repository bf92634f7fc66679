namespace Engine.Routines;

/// <summary>Resumes in the end-of-frame phase of the same frame, after rendering.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>Shared instance; the wait holds no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
