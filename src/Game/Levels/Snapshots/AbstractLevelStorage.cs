using Game.Levels.Authoring;
using Game.State;

namespace Game.Levels.Snapshots;

/// <summary>
/// What every mode's in-level snapshot holds: whether one is held, the level, the groups' save ids and what was
/// eliminated, in the older face model. Copies to and from the legacy record never share a collection.
/// </summary>
public abstract class AbstractLevelStorage
{
    public bool SaveState;
    public bool SecondLoadState;
    public int mLevelIndex;
    public Dictionary<int, string> mGroupSaveDataIDs = [];
    public Dictionary<int, string> mEliminatedItemData = [];
    public Dictionary<int, FacialFace> mEliminatedFacialFaceDataDic = [];
    public Dictionary<int, FlowerFace> mEliminatedFlowerFaceDataDic = [];
    public List<FacialFace> mFacialFacesData = [];
    public List<FlowerFace> mFlowerFacesData = [];

    /// <summary>A fresh snapshot: every collection empty, both states set.</summary>
    public virtual void RefreshData()
    {
        mGroupSaveDataIDs.Clear();
        mFacialFacesData.Clear();
        mFlowerFacesData.Clear();
        mEliminatedItemData.Clear();
        mEliminatedFacialFaceDataDic.Clear();
        mEliminatedFlowerFaceDataDic.Clear();
        SaveState = true;
        SecondLoadState = true;
    }

    /// <summary>Takes the level this mode is playing from its own manager.</summary>
    public abstract void RefreshLevelBaseData();

    public virtual void RefreshSaveLoadState(bool flag) => SaveState = flag;

    public void RefreshSecondLoadState(bool flag) => SecondLoadState = flag;

    /// <summary>Copies a held snapshot into the record's fields of this mode and marks them saved.</summary>
    public abstract void SaveData(LegacyGameSaver saver);

    /// <summary>Takes the record's snapshot of this mode when it holds one; else holds none.</summary>
    public abstract void LoadData(LegacyGameSaver saver);

    protected void CopyCoreTo(out int levelIndex, out Dictionary<int, string> groups, out Dictionary<int, string> eliminated,
        out Dictionary<int, FacialFace> eliminatedFacial, out Dictionary<int, FlowerFace> eliminatedFlower,
        out List<FacialFace> facial, out List<FlowerFace> flower)
    {
        levelIndex = mLevelIndex;
        groups = new(mGroupSaveDataIDs);
        eliminated = new(mEliminatedItemData);
        eliminatedFacial = new(mEliminatedFacialFaceDataDic);
        eliminatedFlower = new(mEliminatedFlowerFaceDataDic);
        facial = [.. mFacialFacesData];
        flower = [.. mFlowerFacesData];
    }

    protected void CopyCoreFrom(int levelIndex, Dictionary<int, string> groups, Dictionary<int, string> eliminated,
        Dictionary<int, FacialFace> eliminatedFacial, Dictionary<int, FlowerFace> eliminatedFlower,
        List<FacialFace> facial, List<FlowerFace> flower)
    {
        mLevelIndex = levelIndex;
        mGroupSaveDataIDs = new(groups);
        mEliminatedItemData = new(eliminated);
        mEliminatedFacialFaceDataDic = new(eliminatedFacial);
        mEliminatedFlowerFaceDataDic = new(eliminatedFlower);
        mFacialFacesData = [.. facial];
        mFlowerFacesData = [.. flower];
        SaveState = true;
    }
}
