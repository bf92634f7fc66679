using Game.State;
using Game.UI;

namespace Game.Travel;

/// <summary>
/// The travel activity's one entry point: whether it is open, the current season, the player's progress through
/// its levels, the collection items and reward boxes along them, the start pop-up flags and the season's art.
/// Reached through <see cref="TravelManagerFactory.GetInstance"/>; its routines run on <see cref="MetaRoutines"/>.
/// </summary>
public partial class TravelManager
{
    public const string TravelLevelGroup = "travel";

    private TravelStoreData? _storeData;
    private TravelDataHelper? _travelDataHelper;
    private ResourceManager? _subscribedLoader;
    private Action? _onInitialize;
    private int _mTravelLevelConfigIndex;

    /// <summary>The player's progress record; made by <see cref="LoadSaveData"/>, or empty on first use without one.</summary>
    public TravelStoreData? StoreData => _storeData;

    /// <summary>The season data; made by <see cref="LoadSaveData"/>, or on first use over the record without one.</summary>
    public TravelDataHelper? TravelDataHelper => _travelDataHelper;

    // A manager that never loaded a save (tests, the tester panel) still keeps its indices.
    private TravelStoreData Record => _storeData ??= new TravelStoreData();

    private TravelDataHelper Data => _travelDataHelper ??= new TravelDataHelper(Record, this);

    /// <summary>Id of the current season; empty without one.</summary>
    public virtual string CurTravelID => Data.CurrentTravelData?.TravelId ?? string.Empty;

    /// <summary>Travel levels won in the season: the 0-based index of the next level to play.</summary>
    public virtual int CurLvIndex
    {
        get => Record.curLvIndex_;
        set => Record.curLvIndex_ = value;
    }

    /// <summary>Number of the highest unlocked level; 1 in a new season.</summary>
    public virtual int MaxUnlockLvIndex
    {
        get => Record.maxLvIndex_;
        set => Record.maxLvIndex_ = value;
    }

    /// <summary>The level index the map window showed last as reached.</summary>
    public virtual int LastInPanelLvIndex
    {
        get => Record.lastInPanelLvIndex_;
        set => Record.lastInPanelLvIndex_ = value;
    }

    /// <summary>Levels of the current season (of its continuity variant when one applies); 0 without one.</summary>
    public virtual int MaxLvCount => Data.MaxLvCount;

    /// <summary>The season's last level has been won.</summary>
    public bool IsMaxLv => CurLvIndex >= MaxLvCount;

    /// <summary>The level-file index of the next travel level; setting it also tells the game manager.</summary>
    public int TravelLevelConfigIndex
    {
        get => _mTravelLevelConfigIndex;
        set
        {
            _mTravelLevelConfigIndex = value;
            GameManager.Instance.TravelLevelIndex = value;
        }
    }

    /// <summary>The day's start pop-up is due; the title page sets it on the first start of a day.</summary>
    public bool IsEveryDayShowStartPanel;

    /// <summary>Starts setting up the travel resource package (the loader is made on first use).</summary>
    public virtual void InitializeResource()
    {
        ResourceManager.Instance ??= new ResourceManager();
        ResourceManager.Instance.Initialize();
    }

    /// <summary>
    /// Reads the progress text into a new record, makes the season data over it and has it reload after each
    /// package update. An unreadable text leaves a new record.
    /// </summary>
    public virtual void LoadSaveData(string? json)
    {
        _storeData = new TravelStoreData();
        _storeData.Deserialize(json);
        _travelDataHelper = new TravelDataHelper(_storeData, this);
        if (_subscribedLoader is not null) _subscribedLoader.OnDefaultPackageResourceUpdated -= OnResourceUpdated;
        _subscribedLoader = ResourceManager.Instance;
        if (_subscribedLoader is not null) _subscribedLoader.OnDefaultPackageResourceUpdated += OnResourceUpdated;
    }

    /// <summary>
    /// Once the package is set up, loads the season (at the opening level) and then runs <paramref name="complete"/>;
    /// with no package loader it runs at once.
    /// </summary>
    public virtual void Initialize(Action? complete)
    {
        _onInitialize = complete;
        if (ResourceManager.Instance is not { } loader)
        {
            TravelManagerFactory.LogError("no travel package loader: the activity stays closed");
            CallOnInitialize();
            return;
        }
        loader.SetOnInitialized(OnResourceManagerInitialized);
    }

    /// <summary>The start-up season load; only a player at the opening level has the package look for an update.</summary>
    protected virtual void OnResourceManagerInitialized()
    {
        if (!IsOpenLevel())
        {
            CallOnInitialize();
            TravelManagerFactory.Log("旅途活动未开启");
            return;
        }
        UpdateJourneyData(_ =>
        {
            CallOnInitialize();
            RaiseTravelButtonRefresh();
            ResourceManager.Instance?.CheckRemoteUpdate();
        });
    }

    private void CallOnInitialize()
    {
        var complete = _onInitialize;
        _onInitialize = null;
        complete?.Invoke();
    }

    /// <summary>The progress text the store writes back before each save; "" before any record exists.</summary>
    public virtual string SerializeTourActivityData() => _storeData?.SerializeTourActivityData() ?? string.Empty;

    private void OnResourceUpdated() => _travelDataHelper?.OnResourceUpdated();

    /// <summary>Draws the next level-file index below the number of travel level files.</summary>
    public virtual void RefreshTravelLevelIndex()
    {
        var count = GameManager.Instance.GameLevelCountConfig?.GetLevelConfigCountByName(TravelLevelGroup) ?? 0;
        if (count == 0) Game.Core.Log.ILog.Error("挑战关卡路径选择错误或者关卡数据丢失!");
        _mTravelLevelConfigIndex = StateRandom.Range(StateRandom.Fresh(), 0, count);
    }

    internal const string TravelButtonRefreshEvent = "UI_MainMenuTravelBtnEnable";
    internal const string OpenTourPanelRefreshEvent = "CheckOpenTourPanel";

    private static void RaiseTravelButtonRefresh() => UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, TravelButtonRefreshEvent);
}
