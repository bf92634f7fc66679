using System.Text.Json;
using Engine.Hosting;
using Engine.Storage;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.State;

namespace Game.Travel;

/// <summary>
/// The season data of the travel activity: the season list, the season in time, every loaded season by id, the
/// continuity variant of the current season and the level lookups on its lists.
/// </summary>
public sealed partial class TravelDataHelper
{
    public const string k_travelAdditionID = "k_travelAdditionID";

    private readonly TravelStoreData _storeData;
    private TravelInfoList? _allTravelInfoList;
    private readonly Dictionary<string, TravelData> _allLoadedTravelDataDict = new(StringComparer.Ordinal);
    private readonly TravelManager _tmInstance;
    private int _additionID;

    public TravelDataHelper(TravelStoreData storeData, TravelManager manager)
    {
        _storeData = storeData;
        _tmInstance = manager;
    }

    /// <summary>Reading settings of the season list and configurations (null values keep the default).</summary>
    public static JsonSerializerOptions JsonSettings => TravelJson.Settings;

    public TravelData? CurrentTravelData { get; private set; }

    /// <summary>The loaded season list; none before the first search.</summary>
    public TravelInfoList? AllTravelInfoList => _allTravelInfoList;

    /// <summary>The continuity variant: -1 none, else 0..2. Kept in a preference; a 0 in memory reads it again.</summary>
    public int AdditionID
    {
        get
        {
            if (_additionID == 0) _additionID = EngineHost.Current is null ? -1 : Prefs.GetInt(k_travelAdditionID, -1);
            return _additionID;
        }
        set
        {
            _additionID = value;
            if (EngineHost.Current is not null) Prefs.SetInt(k_travelAdditionID, value);
        }
    }

    public int MaxLvCount
    {
        get
        {
            if (CurrentTravelData is not { } season) return 0;
            return MatchingSet(season) is { } set ? set.MaxLvCount : season.MaxLvCount;
        }
    }

    public List<TravelCollectionItem> CollectionItems => Pick(s => s.CollectionItems, d => d.CollectionItems);

    public List<TourActivityRewardBoxItem> RewardBoxItems => Pick(s => s.RewardBoxItems, d => d.RewardBoxItems);

    public List<int> HardLevelIDs => Pick(s => s.HardLevelIDs, d => d.HardLevelIDs);

    /// <summary>A current season in its window (ends included) with its atlas loaded.</summary>
    public bool HaveOpeningTravel()
    {
        if (CurrentTravelData is not { } season || !season.IsResourceReady()) return false;
        var now = WallClock.LocalNow;
        return now >= season.StartTime && now <= season.EndTime;
    }

    /// <summary>Makes a season current; the previous current season of another id is unloaded.</summary>
    public void SetCurrentTravelData(TravelData season)
    {
        if (CurrentTravelData is { } previous && previous.TravelId != season.TravelId) UnloadJourneySeasonInfo(previous.TravelId);
        CurrentTravelData = season;
        _storeData.curTourType_ = season.TravelId;
        _storeData.maxLv = MaxLvCount;
    }

    public void ClearCurrentTravelAsset()
    {
        if (CurrentTravelData is null) return;
        UnloadJourneySeasonInfo(CurrentTravelData.TravelId);
        CurrentTravelData = null;
    }

    public string GetCurrentStoreTravelId() => _storeData.GetCurrentTravelID();

    public void ResetJourneyStoreData() => _storeData.ClearData();

    public DateTime GetCurrentTravelEndTime() => CurrentTravelData?.EndTime ?? WallClock.LocalNow;

    /// <summary>At a new season id: the variant moves up after a finished season and down after an unfinished one.</summary>
    public void CheckAdditionState() => CheckAdditionState(LocalAbManager.Instance.IsContinuityTravel());

    public void CheckAdditionState(bool continuityOn)
    {
        if (!continuityOn)
        {
            AdditionID = -1;
            return;
        }
        if (AdditionID == -1)
        {
            AdditionID = 0;
            return;
        }
        AdditionID = _storeData.curLvIndex_ == _storeData.maxLv ? AdditionID + 1 : AdditionID - 1;
        AdditionID = Math.Clamp(AdditionID, 0, 2);
    }

    private AdditionalTravelData? MatchingSet(TravelData season)
    {
        var id = AdditionID;
        if (id == -1 || season.AdditionalTravelDatas is not { Count: > 0 } sets) return null;
        foreach (var set in sets)
            if (set.ID == id) return set;
        return null;
    }

    // A matching variant's list as it is (missing: empty), else the season's own; one shared empty list for none,
    // as the stage cells look levels up at every binding. Callers only read these lists.
    private List<T> Pick<T>(Func<TravelData, List<T>?> own, Func<AdditionalTravelData, List<T>?> variant)
    {
        if (CurrentTravelData is not { } season) return NoEntries<T>.List;
        if (MatchingSet(season) is { } set) return variant(set) ?? NoEntries<T>.List;
        return own(season) is { Count: > 0 } list ? list : NoEntries<T>.List;
    }

    private static class NoEntries<T>
    {
        public static readonly List<T> List = [];
    }
}
