using Game.Core.Messaging;
using Game.Levels;
using Game.RemoteConfig;

namespace Game.State;

/// <summary>The prop inventory over the store's <see cref="PropStoreData"/>; a count change is announced with its signed amount.</summary>
public class PropManager
{
    private readonly PropStoreData _propStoreData;
    private readonly UserTagManager? _mahjongTagManager;

    private PropManager(PropStoreData store, UserTagManager? tagManager)
    {
        _propStoreData = store;
        _mahjongTagManager = tagManager;
    }

    /// <summary>The strategy and common data managers are accepted and not kept.</summary>
    public static PropManager Create(StoreDataControl storeRoot, StrategyManager? strategyManager, CommonDataManager? envDataManager,
        UserTagManager? mahjongTagManager) => new(storeRoot.PropData, mahjongTagManager);

    public int GetPropCount(GamePropType type) => _propStoreData.PropOwnedCount.GetValueOrDefault((int)type);

    public bool UsePropCount(GamePropType type, int count)
    {
        var owned = GetPropCount(type);
        if (owned < count) return false;
        _propStoreData.PropOwnedCount[(int)type] = owned - count;
        MessageHandler.Dispatch(MessageType.OnPropCountChange, type, -count);
        return true;
    }

    /// <summary>The source text is accepted and not used.</summary>
    public void AddPropCount(GamePropType type, int count, string? source)
    {
        if (count <= 0) return;
        _propStoreData.PropOwnedCount[(int)type] = GetPropCount(type) + count;
        MessageHandler.Dispatch(MessageType.OnPropCountChange, type, count);
    }

    /// <summary>Sets the count without a message (the cloud restore).</summary>
    public void SetPropCount(GamePropType type, int count) => _propStoreData.PropOwnedCount[(int)type] = count;
}
