/*
 * Forwards each store operation to one state object, which is created with the store and never
 * replaced. Subclasses hand that same object out, so changes made through either are seen by both.
 */
using Game.State;

namespace Game.Levels.Snapshots;

/// <summary>The operations the three mode wrappers share, forwarded to the state object each owns.</summary>
public abstract class LevelStorageData<TStorage> : ILevelStorageData where TStorage : AbstractLevelStorage, new()
{
    protected readonly TStorage _storage = new();

    public void SaveData(LegacyGameSaver saver) => _storage.SaveData(saver);

    public void LoadData(GameManager.MatchGameMode mode) => throw new NotImplementedException();

    public void LoadData(LegacyGameSaver saver) => _storage.LoadData(saver);

    public void RefreshFirstStorageData() => _storage.RefreshData();

    public void RefreshStorageLevelBaseData() => _storage.RefreshLevelBaseData();

    public void RefreshSecondLoadState(bool flag) => _storage.RefreshSecondLoadState(flag);

    public void RefreshSaveLoadState(bool flag) => _storage.RefreshSaveLoadState(flag);

    /// <summary>
    /// Writes the field directly, so it clears the flag even where an override of
    /// RefreshSaveLoadState, as in NormalStorage, would ignore the call. Collections are kept.
    /// </summary>
    public void ResetStorageData() => _storage.SaveState = false;

    public void ResetSecondLoadData() => _storage.SecondLoadState = false;
}
