using Game.State;

namespace Game.Levels.Snapshots;

/// <summary>The normal mode's snapshot store. Copying from another store was never written and does nothing.</summary>
public sealed class NormalStorageData : LevelStorageData<NormalStorage>, INormalStorageData
{
    public void SaveData(INormalStorageData other) { }

    public void SaveData(INormalStorageData other, LegacyGameSaver saver) { }

    public AbstractNormalStorage GetStorageData() => _storage;
}
