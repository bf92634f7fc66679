/*
 * Adds typed state access and store-to-store copying for travel levels.
 */
namespace Game.Levels.Snapshots;

public interface IActivityStorageData : ILevelStorageData
{
    void SaveData(IActivityStorageData other);
    AbstractActivityStorage GetStorageData();
}
