namespace Engine.Routines;

/// <summary>Waits scaled seconds: stands still while the time scale is 0. May be yielded again and again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
