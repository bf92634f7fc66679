using Game.Levels.Authoring;

namespace Game.State;

// The in-level snapshots of the older face model, one set per mode, that the snapshot stores copy to and from.
// They live in memory only: the old file's reader and the conversion never read or change them.
public sealed partial class LegacyGameSaver
{
    public bool NormalSaveFlag;
    public int NormalLevelIndex;
    public string NormalLevelPath = string.Empty;
    public Dictionary<int, string> NormalGroupSaveDataIds = [];
    public Dictionary<int, string> NormalEliminatedItems = [];
    public Dictionary<int, FacialFace> NormalEliminatedFacialFaces = [];
    public Dictionary<int, FlowerFace> NormalEliminatedFlowerFaces = [];
    public List<FacialFace> NormalFacialFaces = [];
    public List<FlowerFace> NormalFlowerFaces = [];

    public bool DailySaveFlag;
    public int DailyLevelIndex;
    public Dictionary<int, string> DailyGroupSaveDataIds = [];
    public Dictionary<int, string> DailyEliminatedItems = [];
    public Dictionary<int, FacialFace> DailyEliminatedFacialFaces = [];
    public Dictionary<int, FlowerFace> DailyEliminatedFlowerFaces = [];
    public List<FacialFace> DailyFacialFaces = [];
    public List<FlowerFace> DailyFlowerFaces = [];

    public bool TravelSaveFlag;
    public int TravelLevelIndex;
    public Dictionary<int, string> TravelGroupSaveDataIds = [];
    public Dictionary<int, string> TravelEliminatedItems = [];
    public Dictionary<int, FacialFace> TravelEliminatedFacialFaces = [];
    public Dictionary<int, FlowerFace> TravelEliminatedFlowerFaces = [];
    public List<FacialFace> TravelFacialFaces = [];
    public List<FlowerFace> TravelFlowerFaces = [];
    public GameManager.TravelLevelType TravelLevelType;
    public string TravelMahjongFaceType = string.Empty;
    public Dictionary<string, int> TravelTargetCollectFaceCounts = [];
    public Dictionary<int, int> TravelFlipCardFaces = [];
    public List<string> TravelFlipCardFaceList = [];
    public List<int> TravelSpecialCardIds = [];
}
