namespace Engine.Tweening;

/// <summary>How a looping tween starts its next cycle. Ids as designer data stores them.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart = 0,
    /// <summary>Play forward, then backward, and so on.</summary>
    Yoyo = 1,
    /// <summary>Each cycle continues from where the last one ended (A to B, then B to 2B - A ...).</summary>
    Incremental = 2,
}
