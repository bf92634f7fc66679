namespace Engine.Hosting;

/// <summary>The steps of one frame, run in this order.</summary>
public enum FramePhase
{
    /// <summary>Input is read; components created last frame get their Start.</summary>
    EarlyUpdate,
    Update,
    /// <summary>Routines waiting on frames, seconds or predicates resume; delayed calls fire.</summary>
    Routines,
    Tweens,
    LateUpdate,
    Render,
    /// <summary>Routines waiting for the end of the frame resume.</summary>
    EndOfFrame,
    /// <summary>Objects destroyed this frame are torn down.</summary>
    Cleanup,
}
