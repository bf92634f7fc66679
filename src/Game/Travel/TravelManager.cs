using Engine.Rendering;
using Game.Core.Log;
using Game.State;

namespace Game.Travel;

/// <summary>
/// The travel activity as the board reads it, with the collection items and reward boxes along the travel
/// levels as the result window reads them; closed until the activity lands.
/// </summary>
public partial class TravelManager
{
    public const string TravelLevelGroup = "travel";

    private TravelStoreData? _storeData;
    private TravelDataHelper? _travelDataHelper;
    private ResourceManager? _subscribedLoader;

    /// <summary>The player's progress record; made by <see cref="LoadSaveData"/>.</summary>
    public TravelStoreData? StoreData => _storeData;

    /// <summary>The season data; made by <see cref="LoadSaveData"/>.</summary>
    public TravelDataHelper? TravelDataHelper => _travelDataHelper;

    /// <summary>Id of the current season; empty without one.</summary>
    public virtual string CurTravelID => string.Empty;

    public int CurLvIndex { get; set; }
    public bool IsMaxLv { get; set; }
    public int MaxUnlockLvIndex { get; set; }

    /// <summary>The level index the map window showed last.</summary>
    public int LastInPanelLvIndex { get; set; }

    /// <summary>Levels of the loaded season; none until the activity lands.</summary>
    public virtual int MaxLvCount => 0;

    /// <summary>The level-file index of the next travel level, read by the level source.</summary>
    public int TravelLevelConfigIndex { get; set; }

    public virtual bool IsTravelOpening() => false;

    // What the home screen reads of the activity; closed until the activity lands.
    public const string DefaultMainMenuEffName = "FX_Default";

    /// <summary>The player's normal level is at or above the travel opening level.</summary>
    public virtual bool IsOpenLevel() => false;

    /// <summary>A season is loaded, in time and its art loaded.</summary>
    public virtual bool IsDownloadSuccess => false;

    /// <summary>At the opening level, but no season is loaded or in time.</summary>
    public virtual bool IsShowDownloadFailed() => false;

    public virtual string GetMainMenuEffName() => DefaultMainMenuEffName;

    /// <summary>Near the opening level, reloads the season; nothing to reload yet.</summary>
    public virtual void CheckUpdate()
    {
    }

    public virtual bool IsPopTravelStartPanel() => false;

    public virtual bool IsPopTravelStartPanelInEveryDay() => false;

    public virtual void SetPopTravelStartPanel(bool pop)
    {
    }

    /// <summary>The end of the loaded season; now without one.</summary>
    public virtual DateTime GetCurrentTravelEndTime() => Game.Core.Time.WallClock.LocalNow;

    public virtual void GetTravelButtonDecoSprite(Action<Sprite?> callback) => callback(null);

    public virtual void GetCurrentTravelThemeLogoSpriteAsync(Action<Sprite?> callback) => callback(null);

    /// <summary>The day's start pop-up is due; the title page sets it on the first start of a day.</summary>
    public bool IsEveryDayShowStartPanel;

    /// <summary>Starts setting up the travel resource package (the loader is made on first use).</summary>
    public virtual void InitializeResource()
    {
        ResourceManager.Instance ??= new ResourceManager();
        ResourceManager.Instance.Initialize();
    }

    /// <summary>Loads the season; with no package it is done at once and <paramref name="complete"/> runs now.</summary>
    public virtual void Initialize(Action? complete) => complete?.Invoke();

    /// <summary>The daily quests may offer travel wins: a season is open with more than 6 levels to go.</summary>
    public virtual bool IsShowDailyQuest() => false;

    /// <summary>The level index is in the season's hard-level list.</summary>
    public virtual bool IsHardLevel(int levelIndex) => false;

    public virtual int FestivalFaceCount() => 0;

    public virtual void AddTravelLevelProgress() => CurLvIndex++;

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

    /// <summary>The progress text the store writes back before each save; "" before any was loaded.</summary>
    public virtual string SerializeTourActivityData() => _storeData?.SerializeTourActivityData() ?? string.Empty;

    private void OnResourceUpdated() => _travelDataHelper?.OnResourceUpdated();

    /// <summary>Takes the season a package update brought; installing it is the activity's own work, still to come.</summary>
    public virtual void OnFetchedNewTravelDataFromRemote(TravelData? season)
    {
    }

    /// <summary>Draws the next level-file index below the number of travel level files.</summary>
    public virtual void RefreshTravelLevelIndex()
    {
        var count = GameManager.Instance.GameLevelCountConfig?.GetLevelConfigCountByName(TravelLevelGroup) ?? 0;
        if (count == 0) ILog.Error("挑战关卡路径选择错误或者关卡数据丢失!");
        TravelLevelConfigIndex = StateRandom.Range(StateRandom.Fresh(), 0, count);
    }

    /// <summary>The stretch towards the next collection item or box; all zero, with an error, when there is none.</summary>
    public virtual TravelTargetProgress GetNextTargetProgress(int levelIndex)
    {
        ILog.Error("travel level data has no next collection item after level " + levelIndex);
        return default;
    }

    /// <summary>Passes the next collection item's icon at once (none without a season).</summary>
    public virtual void GetNextUnlockCollectionIcon(int levelIndex, Action<Sprite?> callback) => callback(null);

    /// <summary>The level of the next collection item; 0 when there is none.</summary>
    public virtual int GetNextUnlockCollectionLevelIndex(int levelIndex) => 0;

    /// <summary>The level of the next reward box; 0 when there is no further box.</summary>
    public virtual int GetNextUnlockRewardBoxLevelIndex(int levelIndex) => 0;

    public virtual int GetRewardBoxItemIndexByLevelIndex(int levelIndex) => 0;

    public virtual int GetNextUnlockRewardBoxIndex(int levelIndex) => 0;

    /// <summary>A box's props; none when there is no such box.</summary>
    public virtual List<GamePropData>? GetTravelBoxPropsData(int boxIndex) => null;

    public virtual Sprite? GetTravelTileFaceSprite() => null;

    public const string StepCardAtlas = "Atlas/MultiStepCard";

    public virtual Sprite? GetStepCardFace(int step) =>
        Game.State.ResourceManager.GetSpriteFromSpriteAtlas(StepCardAtlas, "step" + step.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The travel theme's tile sprite number <paramref name="index"/>, delivered on the main thread; none without a theme.</summary>
    public virtual void GetTravelThemeTileSprite(int index, Action<Sprite?> callback) => callback(null);

    /// <summary>The travel theme's face picture number <paramref name="index"/>, delivered on the main thread; none without a theme.</summary>
    public virtual void GetTravelThemeFaceSprite(int index, Action<Sprite?> callback) => callback(null);

    // Collections. Without travel seasons nothing was collected and nothing is running.

    /// <summary>
    /// Answers (collected, running): per season, the ids the player holds in the season's order; and per season
    /// running now, all of its ids. Both are empty here.
    /// </summary>
    public virtual void GetAllCollectedCollectionIdDict(Action<Dictionary<string, List<string>>, Dictionary<string, List<string>>> callback) =>
        callback(new Dictionary<string, List<string>>(), new Dictionary<string, List<string>>());

    /// <summary>Loads a season's data when needed, then calls back, also when it cannot be loaded.</summary>
    public virtual void LoadTravelDataAsync(string travelId, Action? callback) => callback?.Invoke();

    /// <summary>The translated title of a loaded season; empty when it is not loaded.</summary>
    public virtual string GetTravelTitle(string travelId) => string.Empty;

    /// <summary>The collection item's icon from its season's art; none for an id of no season.</summary>
    public virtual void GetCollectionIconAsync(string collectionId, Action<Sprite?> callback) => callback(null);

    /// <summary>When the player collected the item; now for an item not collected.</summary>
    public virtual DateTime GetCollectionItemCollectTime(string collectionId) => Game.Core.Time.WallClock.LocalNow;
}
