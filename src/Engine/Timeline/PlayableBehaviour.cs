namespace Engine.Timeline;

/// <summary>The per-clip runtime of a graph. Hooks are called by the director on the main thread.</summary>
public class PlayableBehaviour
{
    public virtual void OnGraphStart(PlayableDirector director) { }
    public virtual void OnGraphStop(PlayableDirector director) { }
    /// <summary>The playhead entered the clip.</summary>
    public virtual void OnBehaviourPlay(PlayableDirector director) { }
    /// <summary>The playhead left the clip (or the graph stopped inside it).</summary>
    public virtual void OnBehaviourPause(PlayableDirector director) { }
    /// <summary>Once a frame while the playhead is inside the clip; <paramref name="localTime"/> is seconds into the clip.</summary>
    public virtual void ProcessFrame(PlayableDirector director, double localTime, object? binding) { }
}
