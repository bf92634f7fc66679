namespace Game.Levels.Snapshots;

/// <summary>The daily challenge's snapshot store; copying from another store was never written.</summary>
public sealed class DailyStorageData : LevelStorageData<DailyStorage>, IDailyStorageData
{
    public void SaveData(IDailyStorageData other) => throw new NotImplementedException();

    public AbstractDailyStorage GetStorageData() => _storage;
}
