using Game.Core.Time;

namespace Game.Travel;

/// <summary>
/// The player's travel progress: the current season, levels unlocked and won, collected items with their dates.
/// Saved as the progress text (<see cref="TravelProgressJson"/>) in the save section's DataJson.
/// </summary>
public sealed partial class TravelStoreData
{
    public DateTime startTime_ = DateTime.MinValue;
    public DateTime endTime_ = DateTime.MinValue;
    public string curTourType_ = string.Empty;
    public int maxLvIndex_ = 1;
    public int curLvIndex_;
    public int lastInPanelLvIndex_;
    public int maxLv;
    private readonly OrderedDictionary<string, DateTime> _collectionItems = new(StringComparer.Ordinal);
    public bool isOver;

    /// <summary>Collected item ids with the time each was first collected, in the order they came.</summary>
    public OrderedDictionary<string, DateTime> CollectedItems => _collectionItems;

    /// <summary>Adds an item collected now; an id already held keeps its first date.</summary>
    public void AddCollectionItem(string itemId)
    {
        if (string.IsNullOrEmpty(itemId)) return;
        _collectionItems.TryAdd(itemId, WallClock.LocalNow);
    }

    /// <summary>When the item was collected; now for an empty id or an item not collected.</summary>
    public DateTime GetCollectionItemCollectTime(string itemId) =>
        !string.IsNullOrEmpty(itemId) && _collectionItems.TryGetValue(itemId, out var time) ? time : WallClock.LocalNow;

    /// <summary>The current season id; empty for none (a stored "0" also means none).</summary>
    public string GetCurrentTravelID() => curTourType_ == "0" ? string.Empty : curTourType_;

    public void SetCurrentTravelID(string id) => curTourType_ = id ?? string.Empty;

    /// <summary>Starts a season afresh; the collected items and the stored window stay.</summary>
    public void ClearData()
    {
        maxLvIndex_ = 1;
        curLvIndex_ = 0;
        lastInPanelLvIndex_ = 0;
        maxLv = 1;
        isOver = false;
        curTourType_ = string.Empty;
    }
}
