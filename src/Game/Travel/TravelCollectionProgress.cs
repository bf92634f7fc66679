namespace Game.Travel;

/// <summary>The stretch towards the next collection item: levels done and needed, and the item's list position.</summary>
public readonly record struct TravelCollectionProgress(float Done, float Needed, float ItemPosition);
