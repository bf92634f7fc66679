namespace Game.Board.Control;

/// <summary>How a won journey-task level ends: the remaining tiles vanish, or are merged away.</summary>
public enum JourneyCompleteAnimType
{
    ParticleDisappear = 0,
    AutoMergeAll = 1,
}
