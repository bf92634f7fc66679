/*
 * Holds one season, with its configuration in the public fields and its run-time binding in the
 * JsonIgnore properties. TravelDataHelper calls Init once the atlas load has succeeded; that call
 * numbers the collection items, registers the title and parses the window. Clear hands the assets
 * back and drops the list entry and atlas, while the id, window, title and lists keep their
 * values. Init may run again on a bound instance, as when two loads of one season overlap.
 */
using Engine.Rendering;
using Game.State;

namespace Game.Travel;

/// <summary>
/// A season's configuration as the package holds it, and once loaded its list entry, atlas, window and title term.
/// </summary>
public sealed class TravelData
{
    public const string TitleTermFormat = "Tile_Language_Key_{0}";

    public int MaxLvCount;
    public bool IsMoveBG;
    public List<string>? NormalModeTravelTiles;
    public List<string>? NormalModeTravelFaceTiles;
    public string? TravelModeCollectTile;
    public string? TravelMapBG;
    public string? MainLogo;
    public string? StartPanelBG;
    public string? HomeButtonDeco;
    public string? PinImg;
    public string? MainEffName;
    public List<string> MapDecoImgNames = new();
    public List<string>? TitleLanguages;
    public List<TravelCollectionItem> CollectionItems = new();
    public List<TourActivityRewardBoxItem> RewardBoxItems = new();
    public List<int> HardLevelIDs = new();
    public string? AtlasLocation;
    public List<AdditionalTravelData> AdditionalTravelDatas = new();

    [System.Text.Json.Serialization.JsonIgnore] public TravelInfo? TravelInfo { get; private set; }
    [System.Text.Json.Serialization.JsonIgnore] public SpriteAtlas? Atlas { get; private set; }
    [System.Text.Json.Serialization.JsonIgnore] public string TravelId { get; private set; } = string.Empty;
    [System.Text.Json.Serialization.JsonIgnore] public DateTime StartTime { get; private set; }
    [System.Text.Json.Serialization.JsonIgnore] public DateTime EndTime { get; private set; }
    [System.Text.Json.Serialization.JsonIgnore] public string Title { get; private set; } = string.Empty;

    /// <summary>Binds the season to its list entry and atlas; true when both window texts parse.</summary>
    public bool Init(TravelInfo info, SpriteAtlas? atlas)
    {
        // Set before InitLanguage runs, because its error message names the configuration's
        // location from here.
        TravelInfo = info;
        Atlas = atlas;
        TravelId = info.tID;
        InitLanguage(TravelId);
        if (CollectionItems.Count > 0)
        {
            Number(CollectionItems, TravelId);
            foreach (var set in AdditionalTravelDatas)
                if (set.CollectionItems is { } items) Number(items, TravelId);
        }
        // Both texts are parsed before the results are combined, so a start that fails to parse
        // does not keep the end from being read.
        var started = DataTimeExtensions.TryParseDateTime(info.startTime, out var start);
        var ended = DataTimeExtensions.TryParseDateTime(info.endTime, out var end);
        StartTime = start;
        EndTime = end;
        return started && ended;
    }

    /// <summary>Names the title term and adds it, one text per language, when the configuration has titles.</summary>
    public void InitLanguage(string travelId)
    {
        // Season "S1" gets the term "Tile_Language_Key_S1". Title holds this key, not a translated
        // text, and is set even when no term is added below.
        Title = string.Format(System.Globalization.CultureInfo.InvariantCulture, TitleTermFormat, travelId);
        if (TitleLanguages is not { Count: > 0 })
        {
            TravelManagerFactory.LogError("多语言标题数据未配置，" + (TravelInfo?.ConfigDataLocation ?? travelId));
            return;
        }
        // A list with a single text passes the check above but adds no term.
        if (TitleLanguages.Count < 2 || !LocalizationPackage.HasLanguageSource) return;
        LocalizationPackage.AddTerm(Title, TitleLanguages);
    }

    /// <summary>Gives back the atlas and both package assets; the season is unbound afterwards.</summary>
    public void Clear()
    {
        TravelManagerFactory.LogWarning("Clear Travel Data " + TravelId);
        var loader = ResourceManager.Instance;
        loader?.UnLoadSpriteAtlasAsset(Atlas);
        if (loader is not null)
        {
            if (!string.IsNullOrEmpty(AtlasLocation)) loader.UnLoadAssetAsync(AtlasLocation);
            if (TravelInfo is not null) loader.UnLoadAssetAsync(TravelInfo.ConfigDataLocation);
        }
        // Reset last, since the unloading above still reads both. Without an atlas IsResourceReady
        // answers false. TravelId has to stay, because TravelDataHelper.Clear reads it from the
        // current season after this call.
        TravelInfo = null;
        Atlas = null;
    }

    /// <summary>
    /// True before the start as well as after the end; the two end points count as inside. Before
    /// Init both times are at their default, so the answer is true.
    /// </summary>
    public bool IsExpired()
    {
        var now = Game.Core.Time.WallClock.LocalNow;
        return now < StartTime || now > EndTime;
    }

    public bool IsResourceReady() => Atlas is not null;

    /// <summary>
    /// Supplies the parts ItemID is built from when an item has no explicit id. Counting restarts
    /// at 0 in each list, so the second such item of season "S1" and the second of its variant both
    /// answer to "S1_2".
    /// </summary>
    private static void Number(List<TravelCollectionItem> items, string travelId)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].TravelID = travelId;
            items[i].Index = i;
        }
    }
}
