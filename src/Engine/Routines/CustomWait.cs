namespace Engine.Routines;

/// <summary>A wait of your own: the routine resumes at the first frame check where <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomWait
{
    public abstract bool KeepWaiting { get; }
}
