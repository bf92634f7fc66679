using System.Collections;
using Engine.Assets;
using Engine.Rendering;
using Game.Core.Messaging.Activities;
using Game.Core.Time;

namespace Game.Travel;

// The season list, the season in time, loading one season, the reload after a package update and unloading.
public sealed partial class TravelDataHelper
{
    /// <summary>Loads the season list afresh; an empty list after any failure.</summary>
    public void LoadAllTravelInfoListAsync(Action<TravelInfoList> complete)
    {
        if (ResourceManager.Instance is not { } loader)
        {
            TravelManagerFactory.LogError("本地活动列表加载失败");
            complete(new TravelInfoList());
            return;
        }
        var handle = loader.LoadAssetAsync<TextAsset>(TravelDefine.AllTravelInfoDataAddress, true);
        handle.Completed += h =>
        {
            if (!h.Succeeded)
            {
                TravelManagerFactory.LogError("本地活动列表加载失败");
                complete(new TravelInfoList());
                return;
            }
            if (h.GetAsset<TextAsset>() is not { } text)
            {
                complete(new TravelInfoList());
                return;
            }
            if (TravelJson.TryRead<TravelInfoList>(text.Text, out var list))
            {
                TravelManagerFactory.Log("本地活动列表加载成功");
                complete(list!);
                return;
            }
            TravelManagerFactory.LogError("本地活动列表序列化失败");
            TravelManagerFactory.Log(text.Text);
            complete(new TravelInfoList());
        };
    }

    /// <summary>The first entry, in list order, whose window parses and strictly holds <paramref name="time"/>.</summary>
    public static TravelInfo? GetTravelInfoInTime(TravelInfoList? list, DateTime time)
    {
        if (list?.travelInfos is not { } infos) return null;
        foreach (var info in infos)
        {
            if (info is null || string.IsNullOrEmpty(info.startTime) || string.IsNullOrEmpty(info.endTime)) continue;
            if (!DataTimeExtensions.TryParseDateTime(info.startTime, out var start)) continue;
            if (!DataTimeExtensions.TryParseDateTime(info.endTime, out var end)) continue;
            if (start < time && time < end) return info;
        }
        return null;
    }

    public TravelInfo? GetTravelInfoInTime(DateTime time) =>
        _allTravelInfoList is { AllTravelInfos.Count: > 0 } ? GetTravelInfoInTime(_allTravelInfoList, time) : null;

    /// <summary>
    /// The season in time now. The list is read once: a failed or unreadable one stays empty for the run until a
    /// package update reloads it.
    /// </summary>
    public void LoadValidJourneyDataAsync(Action<TravelData?> complete)
    {
        if (_allTravelInfoList is { } loaded)
        {
            LoadJourneySeasonInfoByTime(loaded, WallClock.LocalNow, complete);
            return;
        }
        LoadAllTravelInfoListAsync(list =>
        {
            _allTravelInfoList = list;
            LoadJourneySeasonInfoByTime(list, WallClock.LocalNow, complete);
        });
    }

    public void LoadJourneySeasonInfoByTime(TravelInfoList list, DateTime time, Action<TravelData?> complete)
    {
        var info = GetTravelInfoInTime(list, time);
        if (info is null)
        {
            TravelManagerFactory.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "该时间段内没有没有找到配置数据, {0}", time));
            complete(null);
            return;
        }
        TravelManagerFactory.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "检测到可用活动: {0}, now={1}", info, WallClock.LocalNow));
        LoadTravelDataAsync(info, complete);
    }

    /// <summary>Loads a season's configuration, then its atlas; the season enters the loaded map only with both.</summary>
    public void LoadTravelDataAsync(TravelInfo info, Action<TravelData?> complete)
    {
        TravelManagerFactory.Log("加载旅途配置: " + info.tID);
        if (_allLoadedTravelDataDict.TryGetValue(info.tID, out var known))
        {
            complete(known);
            return;
        }
        var location = info.ConfigDataLocation;
        var loader = ResourceManager.Instance;
        if (loader is null || !loader.IsResourceInLocal(location))
        {
            TravelManagerFactory.Log("赛季资源不在本地,需等待更新完成。 " + location);
            complete(null);
            return;
        }
        loader.LoadAssetAsync<TextAsset>(location, false).Completed += h =>
        {
            if (!h.Succeeded || h.GetAsset<TextAsset>() is not { } text)
            {
                TravelManagerFactory.Log("赛季配置加载失败 " + location);
                complete(null);
                return;
            }
            if (!TravelJson.TryRead<TravelData>(text.Text, out var data))
            {
                complete(null);
                TravelManagerFactory.LogError("旅途数据解析失败：" + text.Text);
                return;
            }
            LoadAtlas(loader, info, data!, complete);
        };
    }

    private void LoadAtlas(ResourceManager loader, TravelInfo info, TravelData data, Action<TravelData?> complete)
    {
        var atlasLocation = data.AtlasLocation ?? string.Empty;
        if (!loader.IsResourceInLocal(atlasLocation))
        {
            TravelManagerFactory.Log("图集资源不在本地,需等待更新完成。 " + atlasLocation);
            complete(null);
            return;
        }
        loader.LoadAssetAsync<SpriteAtlas>(atlasLocation, false).Completed += h =>
        {
            if (!h.Succeeded)
            {
                TravelManagerFactory.LogError("赛季图集加载失败 " + atlasLocation);
                complete(null);
                return;
            }
            // Two loads of one season may overlap: the first to finish adds its configuration, later ones bind that entry.
            if (!_allLoadedTravelDataDict.TryGetValue(info.tID, out var entry))
            {
                entry = data;
                _allLoadedTravelDataDict[info.tID] = entry;
            }
            entry.Init(info, h.GetAsset<SpriteAtlas>());
            TravelManagerFactory.Log("赛季活动加载成功 " + info.ConfigDataLocation);
            complete(entry);
        };
    }

    /// <summary>After a package update: unless a season is open, reads the list again and installs the season in time.</summary>
    public void OnResourceUpdated()
    {
        TravelManagerFactory.Log("OnResourceUpdated");
        if (_tmInstance.IsTravelOpening())
        {
            TravelManagerFactory.Log("当前已有可用的旅途，不重新加载");
            return;
        }
        LoadAllTravelInfoListAsync(list =>
        {
            _allTravelInfoList = list;
            Clear();
            LoadJourneySeasonInfoByTime(list, WallClock.LocalNow, _tmInstance.OnFetchedNewTravelDataFromRemote);
        });
    }

    public void UnloadJourneySeasonInfo(string seasonId)
    {
        TravelManagerFactory.LogWarning("UnloadJourneySeasonInfo " + seasonId);
        if (!_allLoadedTravelDataDict.Remove(seasonId, out var season)) return;
        MessageHandler.Dispatch(MessageType.ClearJourneySeasonData, seasonId);
        TravelManagerFactory.LogWarning("Dispatch MessageType.ClearJourneySeasonData " + seasonId);
        season.Clear();
    }

    /// <summary>Unloads every loaded season and drops the current one.</summary>
    public void Clear()
    {
        foreach (var season in _allLoadedTravelDataDict.Values) season.Clear();
        _allLoadedTravelDataDict.Clear();
        if (CurrentTravelData is { } current)
        {
            UnloadJourneySeasonInfo(current.TravelId);
            CurrentTravelData = null;
        }
    }

    /// <summary>Per season id its collection ids, for all listed seasons and for those in time now; answers a frame later.</summary>
    public IEnumerator GetAllCollectionIdDictEnumerator(Action<Dictionary<string, List<string>>, Dictionary<string, List<string>>> complete)
    {
        var all = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var inTime = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var now = WallClock.LocalNow;
        foreach (var info in GetAllTravelInfos())
        {
            // Ids are unique in a well-formed list; a repeated one keeps its first entry.
            all.TryAdd(info.tID, info.CollectIds);
            if (DataTimeExtensions.TryParseDateTime(info.endTime, out var end) && end > now &&
                DataTimeExtensions.TryParseDateTime(info.startTime, out var start) && start < now)
                inTime.TryAdd(info.tID, info.CollectIds);
        }
        yield return null;
        complete(all, inTime);
    }
}
