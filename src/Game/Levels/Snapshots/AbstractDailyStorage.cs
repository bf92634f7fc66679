namespace Game.Levels.Snapshots;

/// <summary>The daily challenge's snapshot: the core alone.</summary>
public abstract class AbstractDailyStorage : AbstractLevelStorage;
