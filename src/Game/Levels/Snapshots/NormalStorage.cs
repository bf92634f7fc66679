using Game.State;

namespace Game.Levels.Snapshots;

/// <summary>The normal mode's snapshot, over the older level path's level file.</summary>
public sealed class NormalStorage : AbstractNormalStorage
{
    public override void RefreshLevelBaseData()
    {
        // The path rules mirror their choice into the game manager; that copy answers when they do not run.
        var path = StrategyDataManager.Current;
        mLevelIndex = path?.NormalLevelIndex ?? GameManager.Instance.NormalLevelIndex;
        mLevelPath = (path?.NormalLevelPathName ?? GameManager.Instance.NormalLevelPathName) ?? string.Empty;
    }

    /// <summary>The first level never holds a snapshot: the flag is left as it is there.</summary>
    public override void RefreshSaveLoadState(bool flag)
    {
        if (GameManager.Instance.MatchLvIndex > 0) SaveState = flag;
    }

    public override void SaveData(LegacyGameSaver saver)
    {
        if (!SaveState) return;
        CopyCoreTo(out saver.NormalLevelIndex, out saver.NormalGroupSaveDataIds, out saver.NormalEliminatedItems,
            out saver.NormalEliminatedFacialFaces, out saver.NormalEliminatedFlowerFaces, out saver.NormalFacialFaces, out saver.NormalFlowerFaces);
        saver.NormalLevelPath = mLevelPath;
        saver.NormalSaveFlag = true;
    }

    public override void LoadData(LegacyGameSaver saver)
    {
        if (!saver.NormalSaveFlag)
        {
            SaveState = false;
            return;
        }
        CopyCoreFrom(saver.NormalLevelIndex, saver.NormalGroupSaveDataIds, saver.NormalEliminatedItems,
            saver.NormalEliminatedFacialFaces, saver.NormalEliminatedFlowerFaces, saver.NormalFacialFaces, saver.NormalFlowerFaces);
        mLevelPath = saver.NormalLevelPath;
    }
}
