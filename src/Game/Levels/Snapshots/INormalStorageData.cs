/*
 * Adds typed state access for normal mode, plus two store-to-store copy signatures.
 */
using Game.State;

namespace Game.Levels.Snapshots;

public interface INormalStorageData : ILevelStorageData
{
    void SaveData(INormalStorageData other);
    void SaveData(INormalStorageData other, LegacyGameSaver saver);
    AbstractNormalStorage GetStorageData();
}
