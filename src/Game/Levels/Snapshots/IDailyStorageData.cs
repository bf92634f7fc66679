/*
 * Adds typed state access and store-to-store copying for daily challenges.
 */
namespace Game.Levels.Snapshots;

public interface IDailyStorageData : ILevelStorageData
{
    void SaveData(IDailyStorageData other);
    AbstractDailyStorage GetStorageData();
}
