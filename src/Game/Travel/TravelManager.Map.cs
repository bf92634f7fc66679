using System.Collections;
using Engine.Rendering;
using Game.Sdk;
using Game.State;

namespace Game.Travel;

// The collected items and the season flags the travel map, its stage cells, the album and the cloud save read.
public partial class TravelManager
{
    public const string NotListedCollectionLog = "没有找到收集物信息：";

    /// <summary>The record's collection string; setting merges a string from the cloud save into the collected items.</summary>
    public virtual string CollectionCloudStoreStr
    {
        get => Record.GetCloudCollectionItemStr();
        set => Record.SetCloudCollectionItemStr(value);
    }

    /// <summary>The season's end has been shown (set by the last stage's chest); a new season clears it.</summary>
    public virtual bool IsOver
    {
        get => Record.isOver;
        set => Record.isOver = value;
    }

    /// <summary>The current season's map background moves with the scroll position.</summary>
    public virtual bool IsMoveBG => Data.CurrentTravelData?.IsMoveBG ?? false;

    /// <summary>Collects an item now (an empty id or one already held changes nothing), then asks for the collection upload.</summary>
    public virtual void AddCollectionItem(string collectionId)
    {
        Record.AddCollectionItem(collectionId);
        SaveLoadManager.Instance.CheckCanUploadDataToFirestore(false);
    }

    /// <summary>When the player collected the item; now for an empty id or an item not collected.</summary>
    public virtual DateTime GetCollectionItemCollectTime(string collectionId) => Record.GetCollectionItemCollectTime(collectionId);

    /// <summary>
    /// Answers (collected, running) a frame later: per listed season, the ids the player holds in the season's
    /// order; and per season running now, all of its ids. Held ids no season lists are logged and left out.
    /// </summary>
    public virtual void GetAllCollectedCollectionIdDict(Action<Dictionary<string, List<string>>, Dictionary<string, List<string>>> callback)
    {
        if (MetaRoutines.Run(CollectedRoutine(callback)) is null)
            callback(new Dictionary<string, List<string>>(), new Dictionary<string, List<string>>());
    }

    private IEnumerator CollectedRoutine(Action<Dictionary<string, List<string>>, Dictionary<string, List<string>>> callback)
    {
        Dictionary<string, List<string>>? all = null;
        Dictionary<string, List<string>>? running = null;
        yield return Data.GetAllCollectionIdDictEnumerator((a, r) => (all, running) = (a, r));
        var held = new List<string>(Record.CollectedItems.Keys);
        var result = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (seasonId, ids) in all!)
        {
            foreach (var id in ids)
            {
                if (!held.Remove(id)) continue;
                if (!result.TryGetValue(seasonId, out var list)) result[seasonId] = list = new List<string>();
                if (!list.Contains(id)) list.Add(id);
            }
        }
        if (held.Count > 0) TravelManagerFactory.Log(NotListedCollectionLog + string.Join(" ", held));
        callback(result, running!);
    }

    /// <summary>Loads a season's configuration and art unless loaded, then calls back whatever the outcome.</summary>
    public virtual void LoadTravelDataAsync(string travelId, Action? callback) => Data.GetTravelDataAsync(travelId, _ => callback?.Invoke());

    /// <summary>A routine passing the season's map decoration number <paramref name="index"/> (clamped).</summary>
    public virtual IEnumerator GetTravelMapPanelDecoSpriteEnumerator(string travelId, int index, Action<Sprite?> complete)
    {
        var names = Data.GetTravelData(travelId)?.MapDecoImgNames;
        if (names is not { Count: > 0 })
        {
            complete(null);
            yield break;
        }
        yield return GetTravelSpriteEnumerator(travelId, names[Math.Clamp(index, 0, names.Count - 1)], complete);
    }

    /// <summary>A routine passing a collection item's icon from the seasons already loaded; none otherwise.</summary>
    public virtual IEnumerator GetCollectionIconEnumerator(string collectId, Action<Sprite?> complete)
    {
        var item = string.IsNullOrEmpty(collectId) ? null : Data.GetCollectionItem(collectId);
        if (item is null)
        {
            complete(null);
            yield break;
        }
        yield return GetCollectItemIconEnumerator(item, complete);
    }

    /// <summary>The collection item's icon from its season's art, loading that season when needed; none for an id of no season.</summary>
    public virtual void GetCollectionIconAsync(string collectionId, Action<Sprite?> callback)
    {
        if (string.IsNullOrEmpty(collectionId))
        {
            callback(null);
            return;
        }
        Data.GetCollectionItemAsync(collectionId, item =>
        {
            if (item is null) callback(null);
            else GetCollectItemIconAsync(item, callback);
        });
    }

    public void GetCollectItemIconAsync(TravelCollectionItem? item, Action<Sprite?> complete)
    {
        if (item is null) complete(null);
        else GetTravelSpriteAsync(item.TravelID, item.icon, complete);
    }

    public IEnumerator GetCollectItemIconEnumerator(TravelCollectionItem? item, Action<Sprite?> complete)
    {
        if (item is null)
        {
            complete(null);
            yield break;
        }
        yield return GetTravelSpriteEnumerator(item.TravelID, item.icon, complete);
    }

    /// <summary>Passes the next collection item's icon at once from the current season's atlas (none without a season).</summary>
    public virtual void GetNextUnlockCollectionIcon(int levelIndex, Action<Sprite?> callback) => callback(Data.GetNextUnlockCollectionIcon(levelIndex));
}
