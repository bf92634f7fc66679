using Game.Levels.Authoring;

namespace Game.Levels.Snapshots;

/// <summary>The normal mode's snapshot: the core plus the level file's path and the faces given to items.</summary>
public abstract class AbstractNormalStorage : AbstractLevelStorage
{
    public string mLevelPath = string.Empty;
    public Dictionary<int, FlowerFace> mFlowerFaceDataDic_ = [];
    public Dictionary<int, FacialFace> mFacialFaceDataDic_ = [];
}
