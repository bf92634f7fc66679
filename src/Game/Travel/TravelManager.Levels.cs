using System.Globalization;
using Game.RemoteConfig;
using Game.State;

namespace Game.Travel;

// Progress through the season's levels, and the hard levels, collection items and reward boxes placed along them.
public partial class TravelManager
{
    /// <summary>The level number is in the season's hard-level list.</summary>
    public virtual bool IsHardLevel(int levelIndex) => Data.HardLevelIDs.Contains(levelIndex);

    /// <summary>A reward box of the season sits on the level.</summary>
    public virtual bool IsRewardLevel(int levelIndex) => Data.GetRewardBoxByLevelIndex(levelIndex) is not null;

    /// <summary>One travel win: the won and unlocked levels move up (capped at the level count) and the level's item is collected.</summary>
    public virtual void AddTravelLevelProgress()
    {
        CurLvIndex = Math.Min(CurLvIndex + 1, MaxLvCount);
        MaxUnlockLvIndex = Math.Min(CurLvIndex + 1, MaxLvCount);
        if (Data.GetCollectionItemByLevelIndex(CurLvIndex) is { } item) AddCollectionItem(item.ItemID);
    }

    /// <summary>Brings the map's last shown level up to the level before the one to play (to the last level once all are won).</summary>
    public virtual void UpdateLastInPanelLvIndex()
    {
        if (LastInPanelLvIndex >= MaxUnlockLvIndex) return;
        LastInPanelLvIndex = MaxUnlockLvIndex - 1;
        if (IsMaxLv) LastInPanelLvIndex = MaxLvCount;
    }

    public virtual bool CollectionIsUnlock(int index) => MaxUnlockLvIndex >= index;

    public virtual bool CollectionIsGet(int index) => CurLvIndex >= index;

    public virtual bool HasCollectionItemByLevelIndex(int levelIndex) => Data.GetCollectionItemByLevelIndex(levelIndex) is not null;

    /// <summary>The item id of the collection item on that level; "" when none.</summary>
    public virtual string GetNextUnlockCollectionID(int levelIndex) => Data.GetCollectionItemByLevelIndex(levelIndex)?.ItemID ?? string.Empty;

    /// <summary>The level of the first item at or after the level; 0 when there is none.</summary>
    public virtual int GetNextUnlockCollectionLevelIndex(int levelIndex) => Data.GetNextUnlockCollectionLevelIndex(levelIndex);

    /// <summary>
    /// The level that ends the stretch of the map revealed from <paramref name="levelIndex"/>: the season's last
    /// level in continuity seasons, else the next item's level. Without a next item the data is wrong; the last
    /// level keeps the map whole.
    /// </summary>
    public virtual int GetNextUnlockLevelIndex(int levelIndex)
    {
        if (LocalAbManager.Instance.IsContinuityTravel()) return MaxLvCount;
        var level = GetNextUnlockCollectionLevelIndex(levelIndex);
        if (level > 0) return level;
        TravelManagerFactory.LogError(string.Format(CultureInfo.InvariantCulture,
            "travel level data has no collection item at or after level {0}; the map runs to the last level {1}", levelIndex, MaxLvCount));
        return MaxLvCount;
    }

    /// <summary>List position of the first item at or after the level; 0 when none.</summary>
    public virtual int GetNextUnlockCollectionIndex(int levelIndex) => Math.Max(0, Data.GetNextUnlockCollectionIndex(levelIndex));

    /// <summary>(done, needed, item position) towards the next collection item; after the last item, towards the first.</summary>
    public virtual TravelCollectionProgress GetCollectionProgress()
    {
        var items = Data.CollectionItems;
        if (Data.CurrentTravelData is null || items.Count == 0) return default;
        var i = GetNextUnlockCollectionIndex(CurLvIndex);
        var prev = i == 0 ? 0 : items[i - 1].levelId;
        return new TravelCollectionProgress(CurLvIndex - prev, items[i].levelId - prev, i);
    }

    /// <summary>A reward box sits on the level and is still ahead.</summary>
    public virtual bool HasValidRewardBoxLevel(int levelIndex) => IsRewardLevel(levelIndex) && CurLvIndex < levelIndex;

    /// <summary>List position of the first box at or after the level; -1 when none.</summary>
    public virtual int GetNextUnlockRewardBoxIndex(int levelIndex) => Data.GetNextRewardBoxIndexByLevelIndex(levelIndex);

    /// <summary>The level of the next reward box; 0 when there is no further box.</summary>
    public virtual int GetNextUnlockRewardBoxLevelIndex(int levelIndex) => Data.GetNextRewardBoxByLevelIndex(levelIndex)?.mLv_ ?? 0;

    /// <summary>List position of the box on the level; 0 when none (as for the first box).</summary>
    public virtual int GetRewardBoxItemIndexByLevelIndex(int levelIndex) => Data.GetRewardBoxItemIndexByLevelIndex(levelIndex);

    /// <summary>A box's props; null for no boxes, and null with an error for a position out of range.</summary>
    public virtual List<GamePropData>? GetTravelBoxPropsData(int boxIndex) => Data.GetRewardBoxByIndex(boxIndex)?.mRewardList_;

    /// <summary>
    /// The stretch towards the next target from <paramref name="index"/>: the next collection item, or the next
    /// reward box when it comes first or on the same level; all zero, with an error, when no item follows.
    /// </summary>
    public virtual TravelTargetProgress GetNextTargetProgress(int index)
    {
        if (Data.GetNextUnlockCollectionItem(index) is not { } item)
        {
            TravelManagerFactory.LogError(string.Format(CultureInfo.InvariantCulture, "旅行活动关卡数据错误，当前关卡数：{0}", index));
            return default;
        }
        var boxes = Data.RewardBoxItems;
        var box = Data.GetNextRewardBoxIndexByLevelIndex(index);
        if (box == -1 || item.levelId < boxes[box].mLv_)
        {
            var items = Data.CollectionItems;
            var position = items.IndexOf(item);
            var prevItem = position > 0 ? items[position - 1].levelId : 0;
            return new TravelTargetProgress(CurLvIndex - prevItem, item.levelId - prevItem, 1f);
        }
        var prevBox = box > 0 ? boxes[box - 1].mLv_ : 0;
        return new TravelTargetProgress(CurLvIndex - prevBox, boxes[box].mLv_ - prevBox, 0f);
    }
}
