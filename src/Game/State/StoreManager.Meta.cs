/*
 * Copies the ranking manager's serialized data into the store before Save writes the document;
 * without a manager the stored data stays.
 */
namespace Game.State;

public sealed partial class StoreManager
{
    static partial void RefreshRankingText(StoreDataControl store, GameModuleManager? hub)
    {
        if (hub?.CollectRankManager is { } ranking) store.GamePlayData.GoldCollectRankingPlayData = ranking.SerializeRankingData();
    }
}
