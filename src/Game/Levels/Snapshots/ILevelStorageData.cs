using Game.State;

namespace Game.Levels.Snapshots;

/// <summary>What every mode's snapshot store offers over its state object and the legacy record.</summary>
public interface ILevelStorageData
{
    void SaveData(LegacyGameSaver saver);
    /// <summary>Never written: a snapshot comes only from the legacy record.</summary>
    void LoadData(GameManager.MatchGameMode mode);
    void LoadData(LegacyGameSaver saver);
    void RefreshFirstStorageData();
    void RefreshStorageLevelBaseData();
    void RefreshSecondLoadState(bool flag);
    void RefreshSaveLoadState(bool flag);
    void ResetStorageData();
    void ResetSecondLoadData();
}
