using Game.State;

namespace Game.Travel;

/// <summary>A continuity variant of a season: its own level count, items, boxes and hard levels.</summary>
public sealed class AdditionalTravelData
{
    public int ID;
    public int MaxLvCount;
    public List<TravelCollectionItem>? CollectionItems;
    public List<TourActivityRewardBoxItem>? RewardBoxItems;
    public List<int>? HardLevelIDs;
}
