namespace Game.State;

public sealed class TravelStoreData
{
    /// <summary>Shuffles plus restarts of recent travel wins, at most 10.</summary>
    public List<int> RecentRSCount { get; set; } = new();
}
