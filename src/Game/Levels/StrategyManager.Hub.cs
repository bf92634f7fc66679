using Game.Core.Messaging;
using Game.RemoteConfig;
using Game.State;

namespace Game.Levels;

/// <summary>Creation by the module hub, start-up and tear-down.</summary>
public partial class StrategyManager
{
    private readonly Action<string> _onTagValueUpdate;
    private readonly Action _onUserMediaSourceUpdate;
    private bool _subscribed;

    public StrategyManager()
    {
        _onTagValueUpdate = UpdateStrategy;
        _onUserMediaSourceUpdate = Reset;
    }

    public StoreDataControl? StoreData { get; private set; }
    public UserTagManager? UserTagManager { get; private set; }

    public static StrategyManager Create(StoreDataControl storeData, UserTagManager? userTagManager) =>
        new() { StoreData = storeData, UserTagManager = userTagManager };

    /// <summary>Chooses the mode, reads the table in local A/B mode, builds every family and listens to the bus.</summary>
    public virtual void Init()
    {
        // The tester switch and the debug manager call Init again without Clear: drop what the last Init added
        // so one tag change still means one rebuild per cell and one per message.
        Unsubscribe();
        DetachTagListeners();
        useSDKAB = IsSdkAbVersion(PlayerDataManager.Instance.FirstInstallVersion);
        if (!useSDKAB) LoadConfig();
        UpdateStrategy(string.Empty);
        MessageHandler.Add(MessageType.OnUserMediaSourceUpdate, _onUserMediaSourceUpdate);
        MessageHandler.Add(MessageType.OnTagValueUpdate, _onTagValueUpdate);
        _subscribed = true;
    }

    /// <summary>Never raised: bound to <c>OnUserMediaSourceUpdate</c>.</summary>
    public void Reset()
    {
        Clear();
        Init();
    }

    public void Clear()
    {
        DetachTagListeners();
        _abStrategyDict.Clear();
        _defaultStrategyDict.Clear();
        _defaultConfig.Clear();
        UserTagManager?.Clear();
        Unsubscribe();
    }

    /// <summary>SDK A/B mode for a first install above 3.1.0; anything but three dotted integers stays local.</summary>
    public static bool IsSdkAbVersion(string? firstInstallVersion)
    {
        var parts = (firstInstallVersion ?? string.Empty).Split('.');
        if (parts.Length != 3) return false;
        if (!LevelStrategyParams.TryInt(parts[0], out var a) || !LevelStrategyParams.TryInt(parts[1], out var b) || !LevelStrategyParams.TryInt(parts[2], out var c)) return false;
        return a > 3 || (a == 3 && b > 1) || (a == 3 && b == 1 && c > 0);
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        MessageHandler.Remove(MessageType.OnUserMediaSourceUpdate, _onUserMediaSourceUpdate);
        MessageHandler.Remove(MessageType.OnTagValueUpdate, _onTagValueUpdate);
        _subscribed = false;
    }

    private void DetachTagListeners()
    {
        foreach (var cell in _abStrategyDict.Values) cell.DetachTagListeners();
        foreach (var cell in _defaultStrategyDict.Values) cell.DetachTagListeners();
    }
}
