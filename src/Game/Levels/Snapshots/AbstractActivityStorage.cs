using Game.State;

namespace Game.Levels.Snapshots;

/// <summary>The travel level's snapshot: the core plus what its level type adds (collect targets, flip cards, special cards).</summary>
public abstract class AbstractActivityStorage : AbstractLevelStorage
{
    public GameManager.TravelLevelType mTravelLevelType;
    public string mMahjongFaceType = string.Empty;
    public Dictionary<string, int> mTargetCollectFaceCount_ = [];
    public Dictionary<int, int> mTravelFlipCardFaceDataDic = [];
    public List<string> mTravelFlipCardFaceList = [];
    public List<int> mTravelSpecialCardUniqueID = [];
}
