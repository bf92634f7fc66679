namespace Game.Levels.Snapshots;

/// <summary>The travel level's snapshot store; copying from another store was never written.</summary>
public sealed class ActivityStorageData : LevelStorageData<ActivityStorage>, IActivityStorageData
{
    public void SaveData(IActivityStorageData other) => throw new NotImplementedException();

    public AbstractActivityStorage GetStorageData() => _storage;
}
