/*
 * Answers level-number questions about the current season and finds collection items by id across
 * the listed seasons. The level lookups read CollectionItems and RewardBoxItems, which give a
 * matching variant's list in place of the season's own, so a position holds good just as long as
 * season and variant stay the same. The id lookups go from the season list to a season id and from
 * there to the loaded season. The asynchronous forms pass a listed season that is not loaded yet
 * to LoadTravelDataAsync.
 */
using Engine.Rendering;
using Game.State;

namespace Game.Travel;

// Level-number lookups on the current season's lists, and collection items by id across the listed seasons.
public sealed partial class TravelDataHelper
{
    /// <summary>
    /// An unknown id gives null, but a null id makes the dictionary throw.
    /// </summary>
    public TravelData? GetTravelData(string travelId) =>
        _allLoadedTravelDataDict.TryGetValue(travelId, out var season) ? season : null;

    /// <summary>
    /// For a loaded or unlisted season, complete runs before this method returns, so callers must
    /// cope with an immediate answer as well as a later one. A failed load answers null.
    /// </summary>
    public void GetTravelDataAsync(string travelId, Action<TravelData?> complete)
    {
        if (GetTravelData(travelId) is { } season)
        {
            complete(season);
            return;
        }
        if (GetTravelInfoByTravelId(travelId) is { } info)
        {
            LoadTravelDataAsync(info, complete);
            return;
        }
        complete(null);
    }

    /// <summary>
    /// Before the season list is loaded this is a new empty list, which lets the searches here loop
    /// without a null check.
    /// </summary>
    public List<TravelInfo> GetAllTravelInfos() => _allTravelInfoList?.AllTravelInfos ?? new List<TravelInfo>();

    public TravelInfo? GetTravelInfoByTravelId(string travelId)
    {
        foreach (var info in GetAllTravelInfos())
            if (info.tID == travelId) return info;
        return null;
    }

    /// <summary>
    /// With items at levels 10, 25 and 40, both 11 and 25 give 25, and 41 gives 0 for none left.
    /// The first match in list order wins, so it is the nearest one when the list ascends by level.
    /// </summary>
    public int GetNextUnlockCollectionLevelIndex(int index)
    {
        foreach (var item in CollectionItems)
            if (item.levelId >= index) return item.levelId;
        return 0;
    }

    /// <summary>
    /// Same search, answered as a list position; 0 is a real hit here, so none is -1.
    /// </summary>
    public int GetNextUnlockCollectionIndex(int index)
    {
        // Kept in a local because the property picks the list anew at each read.
        var items = CollectionItems;
        for (var i = 0; i < items.Count; i++)
            if (items[i].levelId >= index) return i;
        return -1;
    }

    public TravelCollectionItem? GetNextUnlockCollectionItem(int levelIndex)
    {
        var position = GetNextUnlockCollectionIndex(levelIndex);
        return position < 0 ? null : CollectionItems[position];
    }

    public Sprite? GetNextUnlockCollectionIcon(int levelIndex) => IconOf(GetNextUnlockCollectionItem(levelIndex));

    public TravelCollectionItem? GetCollectionItemByLevelIndex(int levelIndex)
    {
        foreach (var item in CollectionItems)
            if (item.levelId == levelIndex) return item;
        return null;
    }

    public Sprite? GetCollectionIconByLevelIndex(int levelIndex) => IconOf(GetCollectionItemByLevelIndex(levelIndex));

    /// <summary>
    /// A box at exactly this level still counts as the next one; -1 means that no box lies at or
    /// beyond it.
    /// </summary>
    public int GetNextRewardBoxIndexByLevelIndex(int levelIndex)
    {
        var boxes = RewardBoxItems;
        for (var i = 0; i < boxes.Count; i++)
            if (boxes[i].mLv_ >= levelIndex) return i;
        return -1;
    }

    public TourActivityRewardBoxItem? GetNextRewardBoxByLevelIndex(int levelIndex)
    {
        var position = GetNextRewardBoxIndexByLevelIndex(levelIndex);
        return position < 0 ? null : RewardBoxItems[position];
    }

    /// <summary>
    /// Wants an exact level. No match gives 0, the same as a hit on the first box;
    /// GetRewardBoxByLevelIndex answers null instead.
    /// </summary>
    public int GetRewardBoxItemIndexByLevelIndex(int levelIndex)
    {
        var boxes = RewardBoxItems;
        for (var i = 0; i < boxes.Count; i++)
            if (boxes[i].mLv_ == levelIndex) return i;
        return 0;
    }

    public TourActivityRewardBoxItem? GetRewardBoxByLevelIndex(int levelIndex)
    {
        foreach (var box in RewardBoxItems)
            if (box.mLv_ == levelIndex) return box;
        return null;
    }

    public TourActivityRewardBoxItem? GetRewardBoxByIndex(int boxIndex)
    {
        var boxes = RewardBoxItems;
        // A season without boxes is a quiet null, while a position outside a filled list is logged
        // as a configuration error.
        if (boxes.Count == 0) return null;
        if (boxIndex < 0 || boxIndex >= boxes.Count)
        {
            TravelManagerFactory.LogError("请检查<数据编辑器-旅行活动配置-宝箱列表>数据是否配置正确！");
            return null;
        }
        return boxes[boxIndex];
    }

    /// <summary>The first listed season naming the id among its collection ids; "" when none.</summary>
    public string GetTravelIdByCollectId(string collectId)
    {
        foreach (var info in GetAllTravelInfos())
            if (info.CollectIds.Contains(collectId)) return info.tID;
        return string.Empty;
    }

    /// <summary>The item in its loaded season's own list (not a variant's); none when that season is not loaded.</summary>
    public TravelCollectionItem? GetCollectionItem(string collectId)
    {
        if (GetTravelData(GetTravelIdByCollectId(collectId)) is not { } season) return null;
        // Compares ItemID, so "S1_2" finds the second item of S1 without an explicit id. That
        // relies on the numbering done by Init.
        foreach (var item in season.CollectionItems)
            if (item.ItemID == collectId) return item;
        return null;
    }

    /// <summary>The item at once when its season is loaded, else after loading that season.</summary>
    public void GetCollectionItemAsync(string collectId, Action<TravelCollectionItem?> complete)
    {
        if (GetCollectionItem(collectId) is { } found)
        {
            complete(found);
            return;
        }
        if (GetTravelInfoByTravelId(GetTravelIdByCollectId(collectId)) is not { } info)
        {
            complete(null);
            return;
        }
        // A null season means the load failed. Otherwise the search is repeated, as the season is
        // in the loaded map and bound by the time this callback runs.
        LoadTravelDataAsync(info, season =>
            complete(season is not { CollectionItems.Count: > 0 } ? null : GetCollectionItem(collectId)));
    }

    /// <summary>
    /// Looks the icon name up in the current season's atlas, whichever season the item belongs to;
    /// null without an item, a current season or its atlas.
    /// </summary>
    private Sprite? IconOf(TravelCollectionItem? item)
    {
        if (item is null || CurrentTravelData?.Atlas is not { } atlas) return null;
        return ResourceManager.Instance?.GetSpriteFromSpriteAtlas(atlas, item.icon);
    }
}
