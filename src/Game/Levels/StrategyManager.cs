using Game.Core.Messaging;
using Game.RemoteConfig;
using Game.State;
using Game.Strategies;

namespace Game.Levels;

/// <summary>
/// Holds the current object of each of the twelve strategy families and rebuilds them when the player's tags or
/// the remote conditions change. Family objects keep their lasting state in the save store, so a rebuild only
/// replaces the object.
/// </summary>
public partial class StrategyManager
{
    public const string StrategyConfigPath = "StrategyConfig";
    public const int DefaultStrategyIdM1 = 1300001;
    public const int DefaultStrategyIdM3 = 3300001;

    private readonly StrategyConfigCells _config = new();
    private readonly List<Action> _onStrategyChange = new();
    private readonly Action<string> _onTagValueUpdate;
    private readonly Action _onUserMediaSourceUpdate;
    private bool _subscribed;

    public StrategyManager()
    {
        _onTagValueUpdate = UpdateStrategy;
        _onUserMediaSourceUpdate = Reset;
    }

    public IQuestionInfoStrategy? QuestionInfoStrategy { get; set; }
    public INormalStrategy? NormalStrategy { get; set; }
    public INormalModeStrategy? NormalModeStrategy { get; set; }
    public ILayerStrategy? LayerStrategy { get; set; }
    public ISpecialLevelStrategy? SpecialLevelStrategy { get; set; }
    public IBlockDisplayStrategy? BlockDisplayStrategy { get; set; }
    public IBlockMaterialStrategy? BlockMaterialStrategy { get; set; }
    public INormalBackStrategy? NormalBackStrategy { get; set; }
    public IBlockBackStrategy? BlockBackStrategy { get; set; }
    public ISpecificLayerLevelStrategy? SpecificLayerLevelStrategy { get; set; }
    public IQuestionLayerStrategy? QuestionLayerStrategy { get; set; }
    public IRewardLayerLevelStrategy? RewardLayerStrategy { get; set; }

    public StoreDataControl? StoreData { get; private set; }
    public UserTagManager? UserTagManager { get; private set; }

    /// <summary>The strategy row in force: 0 in SDK A/B mode or without a v3 id; the default row id when the player's row is missing.</summary>
    public int strategyId;

    /// <summary>SDK A/B mode: every family factory reads this to take its row from the remote lists.</summary>
    public bool useSDKAB;

    /// <summary>The family factories; tests put counting or failing ones in.</summary>
    public StrategyFactories Factories { get; set; } = new();

    public int LocalABStrategyID => GetStrategyValue(StrategyName.LocalABStrategy);

    public static StrategyManager Create(StoreDataControl storeData, UserTagManager? userTagManager) =>
        new() { StoreData = storeData, UserTagManager = userTagManager };

    /// <summary>Chooses the mode, reads the table in local A/B mode, builds every family and listens to the bus.</summary>
    public virtual void Init()
    {
        // The tester switch and the debug manager call Init again without Clear: drop what the last Init added
        // so one tag change still means one rebuild per cell and one per message.
        Unsubscribe();
        _config.DetachTagListeners();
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
        _config.Clear();
        UserTagManager?.Clear();
        Unsubscribe();
    }

    /// <summary>Reads the player's row and the group's default row of the "StrategyConfig" table (local A/B mode).</summary>
    public void LoadConfig() => strategyId = _config.Load(StrategyGroupManager.Current, UserTagManager);

    /// <summary>The value of a strategy name now: the row id of that family's table.</summary>
    public int GetStrategyValue(string name) => useSDKAB ? 0 : _config.ValueOf(name);

    /// <summary>True when the text is an integer that names a row of the current group's table (read again for the test).</summary>
    public static bool CheckStrategyID(string? text) => LevelStrategyParams.TryInt(text, out var id) && StrategyConfigCells.HasRow(id);

    /// <summary>Collects the distinct "NormalModeStrategy" cells of a table; a designer's check, nothing calls it.</summary>
    public void DebugInfo(Dictionary<string, Dictionary<string, string>> table)
    {
        var cells = new List<string>();
        foreach (var row in table.Values)
            if (row is not null && row.TryGetValue(StrategyName.NormalModeStrategy, out var cell) && !cells.Contains(cell)) cells.Add(cell);
    }

    /// <summary>1300001 for "m1", 3300001 for "m3"; another group has no default row.</summary>
    public static int DefaultRowId(string? groupId) => groupId switch
    {
        "m1" => DefaultStrategyIdM1,
        "m3" => DefaultStrategyIdM3,
        _ => 0,
    };

    /// <summary>SDK A/B mode for a first install above 3.1.0; anything but three dotted integers stays local.</summary>
    public static bool IsSdkAbVersion(string? firstInstallVersion)
    {
        var parts = (firstInstallVersion ?? string.Empty).Split('.');
        if (parts.Length != 3) return false;
        if (!LevelStrategyParams.TryInt(parts[0], out var a) || !LevelStrategyParams.TryInt(parts[1], out var b) || !LevelStrategyParams.TryInt(parts[2], out var c)) return false;
        return a > 3 || (a == 3 && b > 1) || (a == 3 && b == 1 && c > 0);
    }

    public void AddOnStrategyChange(Action listener)
    {
        if (listener is not null && !_onStrategyChange.Contains(listener)) _onStrategyChange.Add(listener);
    }

    public void RemoveOnStrategyChange(Action listener) => _onStrategyChange.Remove(listener);

    /// <summary>Tells the listeners after a rebuild; the level selection raises the change.</summary>
    protected void RaiseStrategyChange()
    {
        for (var i = 0; i < _onStrategyChange.Count; i++) _onStrategyChange[i]();
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        MessageHandler.Remove(MessageType.OnUserMediaSourceUpdate, _onUserMediaSourceUpdate);
        MessageHandler.Remove(MessageType.OnTagValueUpdate, _onTagValueUpdate);
        _subscribed = false;
    }
}
