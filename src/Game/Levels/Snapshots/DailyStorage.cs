/*
 * Moves the daily challenge's snapshot to and from the legacy record's Daily fields, guarded by
 * DailySaveFlag. The level index comes from DailyChallengeManager in RefreshLevelBaseData and goes
 * back there in LoadData. The base class does the copying of collections and sets SaveState on a
 * load.
 */
using Game.State;

namespace Game.Levels.Snapshots;

/// <summary>The daily challenge's snapshot; a loaded one puts its level back into the daily challenge manager.</summary>
public sealed class DailyStorage : AbstractDailyStorage
{
    public override void RefreshLevelBaseData() => mLevelIndex = DailyChallengeManager.Instance.DailyLevelIndex;

    public override void SaveData(LegacyGameSaver saver)
    {
        // Without a held snapshot the record keeps its earlier Daily fields and flag.
        if (!SaveState) return;
        CopyCoreTo(out saver.DailyLevelIndex, out saver.DailyGroupSaveDataIds, out saver.DailyEliminatedItems,
            out saver.DailyEliminatedFacialFaces, out saver.DailyEliminatedFlowerFaces, out saver.DailyFacialFaces, out saver.DailyFlowerFaces);
        saver.DailySaveFlag = true;
    }

    public override void LoadData(LegacyGameSaver saver)
    {
        if (!saver.DailySaveFlag)
        {
            // Only the state flag changes; neither the old collections nor the manager's level are
            // touched.
            SaveState = false;
            return;
        }
        CopyCoreFrom(saver.DailyLevelIndex, saver.DailyGroupSaveDataIds, saver.DailyEliminatedItems,
            saver.DailyEliminatedFacialFaces, saver.DailyEliminatedFlowerFaces, saver.DailyFacialFaces, saver.DailyFlowerFaces);
        DailyChallengeManager.Instance.DailyLevelIndex = mLevelIndex;
    }
}
